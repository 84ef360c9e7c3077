namespace Tumblewick.Engine.Sequences;

/// <summary>All running sequences, in the order in which they started.</summary>
internal static class Routines
{
    private static readonly List<Routine> running = [];

    public static void Reset() => running.Clear();

    /// <summary>On an object that is switched off nothing starts.</summary>
    public static Routine Start(Component owner, Sequence sequence)
    {
        var routine = new Routine(owner, sequence);
        routine.Advance();
        if (routine.IsRunning)
            running.Add(routine);
        else
            routine.Stop();
        return routine;
    }

    public static void Resume(WaitKind point)
    {
        for (int i = 0, count = running.Count; i < count; i++)
            running[i].Resume(point);
        if (point == WaitKind.EndOfFrame)
            running.RemoveAll(static routine => !routine.IsRunning);
    }
}
