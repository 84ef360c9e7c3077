using Tumblewick.Dev.Play;

namespace Tumblewick.Dev.Proofs;

/// <summary>One play of one level, in a game of its own that has come just that far.</summary>
public sealed class LevelPlay(Player player, int seed)
{
    private const float LongestEnding = 40;
    private readonly Random jitter = new(seed);

    public Player Player => player;

    /// <summary>Starts the game and opens the level as the home screen does.</summary>
    public static LevelPlay Open(LevelId level, int seed = 1, Player? player = null)
    {
        player ??= new Player();
        StartGameAt(level, seed, player);
        return Enter(level, seed, player);
    }

    /// <summary>Starts a game without ads in which the level is the next to be played.</summary>
    public static void StartGameAt(LevelId level, int seed, Player player) => Headless.StartAtHome(player, seed, () =>
    {
        PrefInfo.SetAd(false);
        PrefInfo.SetTotalUnlockedLevel(LevelManager.TotalLevels(GameMode.Choice), GameMode.Choice);
        PrefInfo.SetTotalUnlockedLevel(level.Number, level.Mode);
    });

    /// <summary>Opens the level from the home screen.</summary>
    public static LevelPlay Enter(LevelId level, int seed, Player player)
    {
        Controller.Instance.PlayChallenge(level.Number, level.Mode);
        player.WaitFor("the level to open", () => GameState.IsInLevel, 6);
        return new LevelPlay(player, seed);
    }

    /// <summary>Makes the gestures in turn, each after a moment's hesitation, until the level is decided.</summary>
    public void Perform(IEnumerable<Node> gestures)
    {
        foreach (var line in gestures)
        {
            var gesture = new Gesture(line, player, jitter);
            player.Wait(Math.Abs(gesture.Jitter));
            if (GameState.IsDecided)
                return;
            gesture.Perform();
        }
    }

    /// <summary>Waits for the screen that ends the level.</summary>
    public Outcome AwaitOutcome(float seconds = LongestEnding)
    {
        player.WaitAtMost(seconds, () => GameState.Outcome != Outcome.None);
        return GameState.Outcome;
    }

    /// <summary>Makes the gestures and insists on how they end.</summary>
    public void Expect(Outcome wanted, IEnumerable<Node> gestures)
    {
        Perform(gestures);
        if (AwaitOutcome() is var outcome && outcome != wanted)
            throw new PlayFailureException(outcome == Outcome.None ? $"nothing is decided, where a {wanted} is due" : $"ends in a {outcome}, not a {wanted}");
    }
}
