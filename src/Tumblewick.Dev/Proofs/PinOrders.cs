using Tumblewick.Dev.Play;

namespace Tumblewick.Dev.Proofs;

/// <summary>How one order of pulls ended; it lists only the pulls that were made before the end.</summary>
public sealed record Attempt(string[] Pulls, Outcome Outcome);

/// <summary>A pin puzzle within a level: the level itself (stage 0), or a stage of a Choice level, with its pins and side pins in the order of its file.</summary>
public sealed record PinPuzzle(int Stage, string[] Pins)
{
    /// <summary>The pin puzzles of a level: a pin level that has pins, or the pin stages of a Choice level.</summary>
    public static List<PinPuzzle> In(LevelId level)
    {
        if (level.Mode is not (GameMode.Block or GameMode.Choice))
            return [];
        LevelPlay.Open(level);
        var map = LevelManager.Map;
        if (level.Mode == GameMode.Block)
            return PinsOf(map) is { Length: > 0 } pins ? [new(0, pins)] : [];
        var gates = map.dynamicContent.Children.Where(child => child.Tag == Tag.Checkpoint).Select(child => child.Require<Checkpoint>()).ToList();
        return
        [
            .. gates.Select((gate, index) => gate.blockStage is { } stage ? new PinPuzzle(index + 1, PinsOf(stage)) : null)
                .OfType<PinPuzzle>().Where(puzzle => puzzle.Pins.Length > 0),
        ];
    }

    private static string[] PinsOf(LevelMap map) =>
        [.. map.dynamicObj.Children.Where(child => child.Get<TouchPin>() || child.Get<TouchSidePin>()).Select(child => child.Name)];
}

/// <summary>Searches the orders in which a puzzle's pins can be pulled, by playing them. A stage is reached by its level's solution.</summary>
public sealed class PinOrders(LevelId level, PinPuzzle puzzle, int seed)
{
    /// <summary>How long an order may take to be decided once things have come to rest after its last pull.</summary>
    private const float LongestWalk = 9;

    private readonly List<(string[] Start, Attempt Result)> known = [];

    public string[] Pins => puzzle.Pins;

    /// <summary>Every order in which the pins can be taken, shuffled.</summary>
    public IEnumerable<string[]> Shuffled()
    {
        string[][] all = [.. Permutations(Pins)];
        new Random(seed).Shuffle(all);
        return all;
    }

    /// <summary>An order that starts like one which was decided early is not played again.</summary>
    public Attempt Try(string[] order)
    {
        if (known.Find(each => order.AsSpan().StartsWith(each.Start)).Result is { } same)
            return same;
        var attempt = Play(order, out var tried);
        known.Add(([.. order.Take(tried)], attempt));
        return attempt;
    }

    /// <summary>Plays an order afresh. A pin that jams is tried again after the others.</summary>
    public Attempt Play(string[] order) => Play(order, out _);

    private Attempt Play(string[] order, out int tried)
    {
        var play = Open();
        var map = GameState.Map;
        var (waiting, pulled) = (new Queue<string>(order), new List<string>());
        // A hero who wins a stage hands it back to the level at once, which takes it away soon after.
        bool IsOver() => map.isFinished || GameState.IsDecided || (puzzle.Stage > 0 && GameState.OpenStage != map);
        PinGestures.AwaitCalm(play.Player);
        for (tried = 0; tried < order.Length * order.Length && !IsOver() && waiting.TryDequeue(out var name); tried++)
        {
            var target = PinGestures.Target(name);
            PinGestures.Work(play.Player, target);
            PinGestures.AwaitCalm(play.Player);
            if (target.IsPassed() || IsOver())
                pulled.Add(name);
            else
                waiting.Enqueue(name);
        }
        play.Player.WaitAtMost(LongestWalk, IsOver);
        return new([.. pulled], IsOver() ? Ending(play, map) : Outcome.None);
    }

    /// <summary>Opens the level, and walks it to the puzzle's stage as its solution does.</summary>
    private LevelPlay Open()
    {
        var play = LevelPlay.Open(level, seed);
        if (puzzle.Stage == 0)
            return play;
        var solution = LevelProof.Of(level).Solution;
        var arrival = solution.ToList().FindIndex(line => line.Text == $"stage {puzzle.Stage}");
        if (arrival < 0)
            throw new PlayFailureException($"the solution never waits for stage {puzzle.Stage}");
        play.Perform(solution.Take(arrival + 1));
        if (GameState.IsDecided || GameState.OpenStage is null)
            throw new PlayFailureException($"the solution does not come to stage {puzzle.Stage}");
        return play;
    }

    /// <summary>A stage that is won goes away and the level walks on; anything else ends on a screen.</summary>
    private Outcome Ending(LevelPlay play, LevelMap map)
    {
        if (puzzle.Stage == 0)
            return play.AwaitOutcome();
        play.Player.WaitAtMost(LongestWalk, () => GameState.IsDecided || GameState.OpenStage != map);
        return GameState.IsDecided ? play.AwaitOutcome() : GameState.OpenStage != map ? Outcome.Win : Outcome.None;
    }

    private static IEnumerable<string[]> Permutations(string[] names) =>
        names.Length == 0 ? [[]] : names.SelectMany(first => Permutations([.. names.Except([first])]).Select(rest => (string[])[first, .. rest]));
}
