using Tumblewick.Desktop.StandIns;
using Tumblewick.Engine.Preferences;
using Tumblewick.Game.Ads;
using Tumblewick.Game.Platform;

namespace Tumblewick.Desktop.Tests.Ads;

/// <summary>A fresh save on a machine without services; <see cref="Launch"/> brings up the ads.</summary>
public abstract class AdTest : EngineTest
{
    protected AdTest()
    {
        Runtime.Start(new Host { Assemblies = [typeof(MasterControl).Assembly, typeof(HouseAds).Assembly] });
        Prefs.Use(new PreferenceStore());
        var none = new NoServices();
        (Services.Settings, Services.Network, Services.Notifier, Services.Device) = (ServiceSettings.Load(), none, none, none);
    }

    protected static MasterControl Master => MasterControl.Instance;

    protected List<bool> Results { get; } = [];

    protected static void Launch()
    {
        Prefab.Load("prefabs/ads/MasterControl").Create(null);
        Frames(1);
    }

    protected static void AssertPaused(bool paused) => Assert.Equal((paused, paused ? 0f : 1f), (Mixer.Paused, Clock.Scale));

    protected static void Click(Vector2 at)
    {
        Pointer.Send(TouchPhase.Down, at);
        Pointer.Send(TouchPhase.Up, at);
        Frames(4);
    }

    protected void AskForReward()
    {
        Master.ShowRewardedAd(Results.Add);
        Frames(2);
    }
}
