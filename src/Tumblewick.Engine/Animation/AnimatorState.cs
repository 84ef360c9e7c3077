/*
 * Reads a state from its node: five reserved words are settings, and any other entry becomes a
 * track, with the state's time and ease as its defaults.
 */
namespace Tumblewick.Engine.Animation;

/// <summary>One state of an animator as it is written: tracks, timed events, and what follows it.</summary>
public sealed class AnimatorState : IReadable<AnimatorState>
{
    private AnimatorState(Node node)
    {
        var time = node["time"]?.Number ?? 0;
        var ease = node["ease"]?.As<Ease>() ?? Ease.Linear;
        Loops = node["loop"]?.As<bool>() ?? false;
        Next = node["next"];
        // Animator walks these with one index, so they must be in order of time; the sort keeps
        // events of equal time as written.
        Events = [.. (node["events"]?.Entries ?? []).Select(entry => (entry.Key.Number, entry.Value)).OrderBy(entry => entry.Number)];
        Tracks =
        [
            .. node.Entries.Where(entry => entry.Key.Text is not ("time" or "ease" or "loop" or "next" or "events"))
                .Select(entry => new Track(entry.Key, entry.Value, time, ease)),
        ];
        // A late key or event stretches the state: with time 1 and a key at 1.5 it lasts 1.5.
        Length = Tracks.Select(track => track.End).Concat(Events.Select(each => each.Time)).Append(time).Max();
        // Without a length, a loop would be over at every step.
        if (Loops && Length <= 0)
            throw node.Error("a loop needs a 'time'");
    }

    internal float Length { get; }

    internal bool Loops { get; }

    internal Node? Next { get; }

    internal Track[] Tracks { get; }

    internal (float Time, Node Calls)[] Events { get; }

    public static AnimatorState Read(Node node) => new(node);
}
