using SkiaSharp;
using Tumblewick.Dev.Play;

namespace Tumblewick.Dev.Proofs;

/// <summary>One moment at which a stage must show what it names: its question, or the last second of the scene of an answer.</summary>
/// <param name="Kind">"question", "win" or "loss".</param>
/// <param name="Picture">The screen at that moment, for an onlooker; else null.</param>
/// <param name="IsNamed">False where the stage names nothing yet, and only the hero is measured.</param>
public sealed record Moment(int Stage, string Kind, bool IsNamed, List<Sight> Sights, List<(string Name, Rect Area)> Interface, SKImage? Picture)
{
    public bool IsSound => Sights.TrueForAll(sight => sight.IsInView);

    /// <summary>How far it is from sound, to pick the worst of several.</summary>
    public float Fault => Sights.Sum(sight => sight.IsShown ? Math.Max(0, sight.Off - Sight.Tolerance) + Math.Max(0, sight.Covered - Sight.Tolerance) : 1);

    public string Title => Kind == "question" ? $"the question of stage {Stage}" : $"the end of the {Kind} of stage {Stage}";
}

/// <summary>Holds each question to what its gate names in <c>view</c>, and the last second of each answer's scene to the hero and what
/// <c>winView</c> or <c>loseView</c> names. A stage that names nothing fails.</summary>
public static class Framing
{
    private const int SampleFrames = 6;

    /// <summary>When set, each moment is handed to it, with a picture of the screen this high, instead of failing the play.</summary>
    public static (Action<Moment> See, int Height)? Onlooker { get; set; }

    /// <summary>Off, for pictures of levels that are still being framed.</summary>
    public static bool IsOn { get; set; } = true;

    /// <summary>Whether the scenes' endings, and their frames for pops, are watched as well as the questions.</summary>
    public static bool WatchesEndings { get; set; } = true;

    /// <summary>Checks the question that is up.</summary>
    public static void AtQuestion(ChoiceLevelMap level)
    {
        var (gate, stage) = (level.currentCheckpoint!, level.currentStage);
        if (!IsOn)
            return;
        Popping.AtQuestion(level);
        if (gate.view.Count == 0)
        {
            if (Onlooker is null)
                throw new PlayFailureException($"stage {stage} names nothing that its question must show: its gate needs a view");
            Judge(Look(stage, "question", [level.Walker.Object], isNamed: false));
            return;
        }
        if (gate.view.Distinct().Count() < 2 || !gate.view.Exists(thing => IsHero(thing, level)))
            throw new PlayFailureException($"the view of stage {stage} must name the hero and the trouble at least");
        Judge(Look(stage, "question", gate.view));
    }

    /// <summary>After a picture has been tapped: watches the last second before the hero walks on or the result screen comes.</summary>
    public static void WatchEnding(Player player, ChoiceLevelMap level, bool isRight)
    {
        var (gate, stage, tapped) = (level.currentCheckpoint!, level.currentStage, Clock.Frame);
        Popping.AtAnswer(level, isRight);
        if (!IsOn || !WatchesEndings || (gate.view.Count == 0 && Onlooker is null))
            return;
        var (named, kind) = isRight ? (gate.winView, "win") : (gate.loseView, "loss");
        var toResult = !isRight || level.IsAtLastStage;
        // The frame waits the scene's seconds and shows the verdict; then the hero walks on, or the level ends some seconds later.
        var verdict = tapped + Frames((isRight ? gate.timeDelayToNextStage : gate.timeDelayLose) + (2f / 3));
        var (from, end) = toResult ? (verdict + Frames(0.9f), int.MaxValue) : (verdict - Frames(1.1f), verdict);
        List<(int Frame, Moment Moment)> samples = [];
        var before = player.OnFrame;
        player.OnFrame = () =>
        {
            before?.Invoke();
            var frame = Clock.Frame;
            if (frame >= end || GameState.Outcome != Outcome.None || !level.IsLive)
            {
                player.OnFrame = before;
                Keep(frame - Clock.FramesPerSecond);
                if (samples.Count > 0)
                    Judge(samples.Select(sample => sample.Moment).Reverse().MaxBy(moment => moment.Fault)!);
                return;
            }
            if (frame >= from && (frame - from) % SampleFrames == 0)
            {
                Keep(frame - Clock.FramesPerSecond);
                List<SceneObject> things = [.. ShownHero(level) is { } hero ? [hero] : Array.Empty<SceneObject>(), .. named];
                samples.Add((frame, Look(stage, kind, things, gate.view.Count > 0)));
            }
        };

        void Keep(int since)
        {
            foreach (var (_, old) in samples.Where(sample => sample.Frame < since))
                old.Picture?.Dispose();
            samples.RemoveAll(sample => sample.Frame < since);
        }
    }

    /// <summary>Fails the play in any frame in which the hero, or a figure that stands in for him, is drawn less than half as wide as tall,
    /// against his figure at rest: a turn must flip him, not thin him to a sliver.</summary>
    public static void WatchTurns(Player player)
    {
        (SceneObject Content, List<Rig> Heroes)? known = null;
        var before = player.OnFrame;
        player.OnFrame = () =>
        {
            before?.Invoke();
            if (!IsOn || LevelManager.Map is not ChoiceLevelMap { content: { } content } level || level.Walker is not { IsLive: true } walker)
                return;
            if (known?.Content != content)
                known = (content, [.. content.Tree().Select(each => each.Get<Rig>()).OfType<Rig>().Where(rig => IsHero(rig.Object, level))]);
            foreach (var rig in known.Value.Heroes.Where(rig => rig.IsLive))
            {
                var (matrix, stature) = (rig.Object.Matrix, rig.Stature());
                var (wide, tall) = (new Vector2(matrix.M11, matrix.M12).Length() * Math.Abs(stature.X), new Vector2(matrix.M21, matrix.M22).Length() * Math.Abs(stature.Y));
                if (wide < tall / 2)
                    throw new PlayFailureException($"{rig.Object.Name} is drawn {wide / tall * 100:0}% as wide as tall in '{rig.Current}' at stage {level.currentStage}: a turn must flip him, not thin him");
            }
        };
    }

    /// <summary>The walker, or the figure in his skin that stands in for him.</summary>
    public static bool IsHero(SceneObject thing, ChoiceLevelMap level) =>
        thing == level.Walker.Object || thing.Get<Rig>() is { } rig && rig.Figure == level.Walker.anim.Figure;

    private static SceneObject? ShownHero(ChoiceLevelMap level) =>
        level.Walker.Object.IsActive ? level.Walker.Object
        : level.dynamicContent.Tree().FirstOrDefault(each => each.IsActive && each.Get<Rig>() is { IsLive: true } && IsHero(each, level));

    private static Moment Look(int stage, string kind, IEnumerable<SceneObject> things, bool isNamed = true)
    {
        var covers = Sight.Interface();
        return new(stage, kind, isNamed, [.. things.Distinct().Select(thing => Sight.Of(thing, covers))], covers,
            Onlooker is { } onlooker ? Screen.Capture(onlooker.Height) : null);
    }

    private static void Judge(Moment moment)
    {
        if (Onlooker is { } onlooker)
            onlooker.See(moment);
        else if (!moment.IsSound)
            throw new PlayFailureException($"at {moment.Title}: {string.Join(", ", moment.Sights.Where(sight => !sight.IsInView))}");
    }

    private static int Frames(float seconds) => (int)MathF.Round(seconds * Clock.FramesPerSecond);
}
