using Tumblewick.Desktop.StandIns;
using Tumblewick.Game.Core;
using Tumblewick.Game.Platform;

namespace Tumblewick.Desktop.Tests.Ads;

public sealed class InternetTests : AdTest
{
    [Theory]
    [InlineData("page", "empty", "empty", "page", true)]
    [InlineData("empty", "empty", "page", "empty empty empty page", true)]
    [InlineData("mute", "page", "empty", "mute page", true)]
    [InlineData("empty", "empty", "mute", "empty empty empty mute", false)]
    public void TheCheckTriesThePagesInTurnAndAlwaysEnds(string first, string second, string clock, string requested, bool connected)
    {
        using var server = new LoopbackServer();
        Services.Settings = new() { hosts = ["", "127.0.0.1"], firstPage = server.Address(first), secondPage = server.Address(second), worldClock = server.Address(clock) };
        Services.Network = new PatientNetwork();
        Scene.Load("Game");
        // The launch's own check ends here, before the race has got past the host that never answers.
        Seconds(8);
        Assert.Equal(("127.0.0.1", false), (Master.bestHost, Master.isConnected));

        var wasAskedToWait = false;
        Master.CheckInternet(Results.Add, useWaitingUI: true);
        for (var frame = 0; frame < 60 * Clock.FramesPerSecond && Results.Count == 0; frame++)
        {
            Frames(1);
            wasAskedToWait |= Controller.Instance.pleaseWaitPanel.IsOn;
        }

        Assert.Equal([connected], Results);
        Assert.Equal((connected, requested), (Master.isConnected, string.Join(' ', server.Requests)));
        Assert.Equal((requested.Contains("mute"), false), (wasAskedToWait, Controller.Instance.pleaseWaitPanel.IsOn));
    }

    [Fact]
    public void AsShippedNothingLeavesTheMachine()
    {
        var settings = Services.Settings;
        Assert.Empty(settings.hosts);
        Assert.All([settings.firstPage, settings.secondPage, settings.worldClock, settings.StorePage, settings.PromotedStorePage],
            address => Assert.Null(WebAddress.Parse(address)));
    }

    [Fact]
    public void OnlyWebLinksAreOpened()
    {
        var browser = new Browser();
        Services.Device = browser;
        Launch();
        foreach (var link in (string[])["", "file:///etc/passwd", "/bin/sh", "javascript:go()", "--help", "https://localhost/a b?id=x"])
            Master.OpenURL(link);
        Assert.Equal(["https://localhost/a%20b?id=x"], browser.Opened);
    }

    private sealed class Browser : NoServices
    {
        public List<string> Opened { get; } = [];

        public override void OpenLink(Uri link) => Opened.Add(link.AbsoluteUri);
    }

    /// <summary>The real network, given time to answer before the headless clock races on.</summary>
    private sealed class PatientNetwork : INetwork
    {
        private readonly DesktopNetwork real = new();

        public bool IsReachable => real.IsReachable;

        public Task<int?> Ping(string host) => Await(real.Ping(host), 10);

        public Task<int> Fetch(Uri address, CancellationToken giveUp) => Await(real.Fetch(address, giveUp), address.AbsolutePath == "/mute" ? 1 : 10);

        private static Task<T> Await<T>(Task<T> task, int seconds)
        {
            task.Wait(TimeSpan.FromSeconds(seconds));
            return task;
        }
    }
}
