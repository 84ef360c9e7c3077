using Tumblewick.Game.Ads.VqiOSSDK;

namespace Tumblewick.Game.Platform;

/// <summary>What the platform does for the game. Whoever hosts the game sets these before it starts.</summary>
public static class Services
{
    public static ServiceSettings Settings { get => field ??= ServiceSettings.Load(); set; }
    public static IAdLibrary Ads { get; set; } = new FallbackAdLibrary();
    public static INetwork Network { get; set; } = new NoServices();
    public static INotifier Notifier { get; set; } = new NoServices();
    public static IDevice Device { get; set; } = new NoServices();
}
