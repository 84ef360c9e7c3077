/*
 * Holds calls until their due time on the game clock and runs them in the order in which they were
 * added. Cancelling blanks an entry instead of removing it, so indices stay valid when a running
 * call cancels others. RunDue removes the blanks once its loop is over.
 */
namespace Tumblewick.Engine.Sequences;

/// <summary>Calls that wait on the game clock. They outlive their object's switching off, but not its destruction.</summary>
internal static class DelayedCalls
{
    private static readonly List<Pending> pending = [];

    public static void Reset() => pending.Clear();

    public static void Add(Component owner, float seconds, Action call) => pending.Add(new(owner, Clock.Time + seconds, call));

    public static void Cancel(Component owner, Action? call)
    {
        for (var i = 0; i < pending.Count; i++)
            if (pending[i].Owner == owner && (call is null || pending[i].Call == call))
                pending[i] = default;
    }

    public static void CancelBelow(SceneObject root)
    {
        for (var i = 0; i < pending.Count; i++)
            if (pending[i].Owner is { } owner && owner.Object.IsUnder(root))
                pending[i] = default;
    }

    public static void RunDue()
    {
        // A call added by a running call lies beyond this count and waits for the next RunDue,
        // even with a delay of 0.
        for (int i = 0, count = pending.Count; i < count; i++)
        {
            var (owner, due, call) = pending[i];
            if (!owner || due > Clock.Time + Clock.Slack)
                continue;
            // Blanked before the call, so that one that throws is not run again.
            pending[i] = default;
            try
            {
                call();
            }
            catch (Exception fault)
            {
                Log.Error(owner, fault);
            }
        }
        pending.RemoveAll(static entry => !entry.Owner);
    }

    private readonly record struct Pending(Component? Owner, double Due, Action Call);
}
