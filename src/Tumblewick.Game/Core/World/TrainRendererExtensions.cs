namespace Tumblewick.Game.Core;

/// <summary>Wipes a trail without losing its length.</summary>
public static class TrainRendererExtensions
{
    /// <summary>Takes a frame, as a sequence of <paramref name="instance"/>.</summary>
    public static void Reset(this Trail trail, Component instance) => instance.Run(DoReset(trail));

    private static Sequence DoReset(Trail trail)
    {
        var time = trail.Time;
        trail.Time = 0;
        trail.Clear();
        yield return Wait.Frame;
        trail.Time = time;
    }
}
