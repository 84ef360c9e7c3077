using System.Text.Json;
using Tumblewick.Game.Ads.VqiOSSDK;
using Tumblewick.Game.Core;

namespace Tumblewick.Desktop.Tests.Ads;

public sealed class AdBridgeTests : AdTest
{
    [Fact]
    public void WithoutALibraryAShowEndsAtOnceAndARewardIsRefused()
    {
        Launch();
        PrefInfo.SetTotalUnlockedLevel(40, GameMode.Choice);
        Master.adsController.countGame = 1;
        Assert.True(Master.ShowInterstitialAd(null));
        Frames(1);
        AssertPaused(false);

        AskForReward();
        AssertPaused(false);
        Assert.Equal([false], Results);
    }

    [Fact]
    public void EventsFromAnotherThreadWaitForTheMainOneAndALateRewardIsPaidOnce()
    {
        Launch();
        AskForReward();

        Elsewhere(IOSListener.RaiseRewardVedioPlayVideoStart);
        AssertPaused(false);
        Frames(1);
        AssertPaused(true);

        Elsewhere(() => IOSListener.RaiseRewardVedioClose(true));
        Elsewhere(() => IOSListener.RaiseRewardVedioClose(true));
        AssertPaused(true);
        Frames(2);
        AssertPaused(false);
        Assert.Equal([false, true], Results);
    }

    [Fact]
    public void ASecondServiceObjectGivesWayToTheFirst()
    {
        Launch();
        var first = Master;
        Launch();
        Assert.Same(first, Assert.Single(Scene.Root.GetAllBelow<Game.Ads.MasterControl>()));
    }

    [Fact]
    public void EventDataIsAlwaysValidJson()
    {
        Dictionary<string, string> awkward = new() { ["a\"b"] = "\\\n\",\"x\":\"" };
        Assert.Equal(awkward, JsonSerializer.Deserialize<Dictionary<string, string>>(IOSBridge.DictionaryToJson(awkward)));
        Assert.Equal("{}", IOSBridge.DictionaryToJson(new Dictionary<string, string>()));
        Assert.Equal("""{"level":"12","mode":"Pipe"}""", IOSBridge.DictionaryToJson(new Dictionary<string, string> { ["level"] = "12", ["mode"] = "Pipe" }));
    }

    private static void Elsewhere(Action raise)
    {
        var thread = new Thread(() => raise());
        thread.Start();
        thread.Join();
    }
}
