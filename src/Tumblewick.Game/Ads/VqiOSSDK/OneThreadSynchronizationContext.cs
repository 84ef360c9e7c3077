using System.Collections.Concurrent;

namespace Tumblewick.Game.Ads.VqiOSSDK;

/// <summary>Runs posted work on the thread that made it: at once when posted from there, else in the next frame.</summary>
public sealed class OneThreadSynchronizationContext : SynchronizationContext
{
    private readonly int mainThreadId = Environment.CurrentManagedThreadId;
    private readonly ConcurrentQueue<Action> queue = new();

    public static OneThreadSynchronizationContext Instance { get; internal set; } = new();

    public override void Post(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId == mainThreadId) d(state);
        else queue.Enqueue(() => d(state));
    }

    public void Update()
    {
        while (queue.TryDequeue(out var work)) work();
    }
}
