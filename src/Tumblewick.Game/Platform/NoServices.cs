/*
 * Answers at once that nothing is there, and ignores whatever it is told to do. Services starts
 * out with it as network, notifier and device, so callers have an object to ask before a host sets
 * others. A subclass can override only the virtual members.
 */
namespace Tumblewick.Game.Platform;

/// <summary>A machine with no network, notifier, browser, other apps or vibrator.</summary>
public class NoServices : INetwork, INotifier, IDevice
{
    private static readonly Vector2 PlainWindow = new(540, 960);

    public bool IsReachable => false;
    public Notification? OpenedFrom => null;
    public virtual string Language => "en";
    public virtual string PhoneSystem => "";
    /// <summary>
    /// The safe area spans the whole window, so nothing counts as covered.
    /// </summary>
    public Display Display => new(PlainWindow, new(Vector2.Zero, PlainWindow), DotsPerInch: 96);
    public bool HasChannels => false;
    public bool CanVibrate => false;

    /// <summary>
    /// A finished task with null, not a failed one, as INetwork demands.
    /// </summary>
    public Task<int?> Ping(string host) => Task.FromResult<int?>(null);
    public Task<int> Fetch(Uri address, CancellationToken giveUp) => Task.FromResult(0);
    public void Create(NotificationGroup group) { }
    public void Create(NotificationChannel channel) { }
    public void Schedule(int id, Notification notification, DateTime due) { }
    public void Cancel(int id) { }
    public virtual void OpenLink(Uri link) { }
    public bool IsInstalled(string packageId) => false;
    public void Vibrate(long[] pattern, int repeatFrom) { }
    public void StopVibrating() { }
}
