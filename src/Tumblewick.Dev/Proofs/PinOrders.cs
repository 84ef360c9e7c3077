using Tumblewick.Dev.Play;

namespace Tumblewick.Dev.Proofs;

/// <summary>How one order of pulls ended; it lists only the pulls that were made before the end.</summary>
public sealed record Attempt(string[] Pulls, Outcome Outcome);

/// <summary>Searches the orders in which a level's pins can be pulled, by playing them.</summary>
public sealed class PinOrders(LevelId level, int seed)
{
    private const float LongestWalk = 9;

    private readonly List<(string[] Start, Attempt Result)> known = [];

    /// <summary>The pins and side pins, in the order of the level's file.</summary>
    public string[] Pins => field ??= ReadPins();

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
        var play = LevelPlay.Open(level, seed);
        var (waiting, pulled) = (new Queue<string>(order), new List<string>());
        PinGestures.AwaitCalm(play.Player);
        for (tried = 0; tried < order.Length * order.Length && !PinGestures.IsOver && waiting.TryDequeue(out var name); tried++)
        {
            var target = PinGestures.Target(name);
            PinGestures.Work(play.Player, target);
            PinGestures.AwaitCalm(play.Player);
            if (target.IsPassed() || PinGestures.IsOver)
                pulled.Add(name);
            else
                waiting.Enqueue(name);
        }
        play.Player.WaitAtMost(LongestWalk, () => PinGestures.IsOver);
        return new([.. pulled], PinGestures.IsOver ? play.AwaitOutcome() : Outcome.None);
    }

    private static IEnumerable<string[]> Permutations(string[] names) =>
        names.Length == 0 ? [[]] : names.SelectMany(first => Permutations([.. names.Except([first])]).Select(rest => (string[])[first, .. rest]));

    private string[] ReadPins()
    {
        LevelPlay.Open(level, seed);
        return [.. GameState.Map.dynamicContent.Children.Where(child => child.Get<TouchPin>() || child.Get<TouchSidePin>()).Select(child => child.Name)];
    }
}
