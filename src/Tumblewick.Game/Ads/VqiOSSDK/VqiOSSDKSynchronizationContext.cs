/*
 * Installs a queueing synchronization context on the thread that creates the component, and drains
 * it each frame. The first read of Instance builds the holder object. Context remembers the thread
 * that constructs it, so that first read must come from the main thread.
 */
namespace Tumblewick.Game.Ads.VqiOSSDK;

/// <summary>Makes the one-thread context the main thread's own, and runs its queue every frame.</summary>
public sealed class VqiOSSDKSynchronizationContext : Component
{
    private static VqiOSSDKSynchronizationContext? instance;
    private SynchronizationContext? replaced;

    public static VqiOSSDKSynchronizationContext Instance => instance ? instance : instance = Create();

    public OneThreadSynchronizationContext Context { get; } = new();

    protected override void OnCreated()
    {
        replaced = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(OneThreadSynchronizationContext.Instance = Context);
    }

    protected override void OnUpdate() => Context.Update();

    protected override void OnDestroyed()
    {
        // Puts the saved context back only while ours is still current, so one set later by other
        // code stays.
        if (SynchronizationContext.Current == Context) SynchronizationContext.SetSynchronizationContext(replaced);
    }

    private static VqiOSSDKSynchronizationContext Create()
    {
        var holder = SceneObject.Create(nameof(VqiOSSDKSynchronizationContext));
        holder.KeepAcrossScenes();
        return holder.Add(new VqiOSSDKSynchronizationContext());
    }
}
