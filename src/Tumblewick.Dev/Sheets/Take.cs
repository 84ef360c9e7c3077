using Tumblewick.Dev.Play;
using Tumblewick.Dev.Proofs;

namespace Tumblewick.Dev.Sheets;

/// <summary>One way through a level. It is played once to learn when things happen; as a run repeats exactly, it can then be filmed.</summary>
public sealed class Take(LevelId level, IReadOnlyList<Node> gestures, string ending)
{
    /// <summary>For each stage: when its puzzle opened or its question was answered, and when it was over.</summary>
    private readonly SortedDictionary<int, (bool IsStory, int Begin, int End)> stages = [];
    private int firstFrame;

    public string Ending => ending;

    public void Rehearse() => Play(Note);

    public IEnumerable<Strip> Strips()
    {
        var since = firstFrame;
        foreach (var (stage, (isStory, begin, end)) in stages)
        {
            if (ending == "win" && level.Mode == GameMode.Choice && begin > since + 30)
                yield return new(this, stage, "intro", isStory, since, begin - 3);
            if (ending == "win" || stage == stages.Keys.Last())
                yield return new(this, stage, ending, isStory, begin, end);
            since = end;
        }
    }

    /// <summary>Plays it again, and calls back after each of the frames given.</summary>
    public void Shoot(HashSet<int> frames, Action<int> capture)
    {
        try
        {
            Play(() =>
            {
                if (frames.Remove(Clock.Frame))
                    capture(Clock.Frame);
                if (frames.Count == 0)
                    throw new OperationCanceledException();
            });
        }
        catch (Exception stop) when (stop is OperationCanceledException || (stop is PlayFailureException && frames.Count == 0))
        {
            // The last frame wanted is in the can.
        }
    }

    private void Play(Action onFrame)
    {
        var play = LevelPlay.Open(level);
        firstFrame = Clock.Frame + 1;
        play.Player.OnFrame = onFrame;
        play.Perform(gestures);
        if (play.AwaitOutcome(40) == Outcome.None)
            throw new PlayFailureException("nothing is decided");
    }

    private void Note()
    {
        var choice = LevelManager.Map as ChoiceLevelMap;
        var stage = choice?.currentStage ?? 0;
        var isStory = choice is { currentGamemodeState: GameMode.Choice };
        var isOn = choice is null
            || (isStory
                ? GameUI.Instance.answerButtonList[0] is { Interactable: false } tab && (tab.IsLive || (stages.ContainsKey(stage) && !choice.Walker.canMove))
                : GameState.OpenStage && !GameState.IsCovered);
        if (isOn && GameState.Outcome == Outcome.None)
            stages[stage] = (isStory, stages.TryGetValue(stage, out var known) ? known.Begin : Clock.Frame, Clock.Frame);
    }
}
