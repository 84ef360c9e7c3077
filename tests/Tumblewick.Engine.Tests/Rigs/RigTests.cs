using SkiaSharp;

namespace Tumblewick.Engine.Tests.Rigs;

public sealed class RigTests : EngineTest
{
    private const string Clips = """
        extends: Wick
        clips:
          knock: [{event: start}, {t: 0.5, event: knock}, {t: 1}]
          away: [{}, {t: 0, root: 200 0, over: 1, ease: linear}]
          sooty: {add: burnt}
          turned: {root: scale -1 1}
          turning: [{}, {t: 0, root: scale -1 1, over: 0.4}]
          twirling: [{motion: twirl, over: 0}, {t: 0.3}]
        """;

    private readonly Rig rig;
    private readonly List<string> heard = [];

    public RigTests() => rig = SceneObject.Create("Hero").Add(new Rig { Figure = Figure.Parse(Clips) });

    [Theory]
    [InlineData(false, 0, 0.5f)]
    [InlineData(false, 0.5f, 1)]
    [InlineData(true, 0, 0.5f)]
    public void AQueuedClipWaitsForTheEndOfTheRoundAndItsDelay(bool loop, float delay, float wait)
    {
        rig.Play("knock", loop);
        Seconds(loop ? 2.5f : 0.5f);
        rig.ThenLoop("idle", delay);
        Seconds(wait - 0.05f);
        Assert.Equal("knock", rig.Current);
        Seconds(0.1f);
        Assert.Equal("idle", rig.Current);
    }

    [Theory]
    [InlineData("knock", false, "start knock")]
    [InlineData("knock", true, "start knock start knock")]
    [InlineData("walk", true, "leg leg leg leg leg")]
    public void EventsAreRaisedOnceInEachRound(string clip, bool loop, string expected)
    {
        rig.Event += heard.Add;
        rig.Play(clip, loop);
        Seconds(1.7f);
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void AClipPlayedByAListenerReplacesTheQueue()
    {
        rig.Event += _ => rig.Loop("idle");
        rig.Once("knock").ThenLoop("walk");
        Seconds(3);
        Assert.Equal("idle", rig.Current);
    }

    [Fact]
    public void AnUnknownClipOrSkinIsLoggedAndPlayGoesOn()
    {
        rig.Loop("walk").Once("juggle").Skin = "99";
        Assert.Equal("walk", rig.Current);
        Assert.Collection(Log.TakeErrors(), error => Assert.Contains("'juggle'", error), error => Assert.Contains("'99'", error));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, -1)]
    public void TheRootTravelsTheWayTheFigureFacesAndBlendsBack(bool flip, float side)
    {
        rig.Flip = flip;
        rig.Once("away");
        Seconds(1);
        Assert.True(IsDrawnAt(2 * side) && !IsDrawnAt(0));
        rig.Loop("idle");
        Seconds(0.1f);
        Assert.True(IsDrawnAt(side));
        Seconds(0.2f);
        Assert.True(IsDrawnAt(0) && !IsDrawnAt(side));
    }

    /// <summary>A figure that passes through no width at all reads as a glitch in any still frame.</summary>
    [Theory]
    [InlineData("turned", "idle")]
    [InlineData("idle", "turned")]
    [InlineData("idle", "turning")]
    [InlineData("idle", "twirling")]
    public void ATurnFlipsTheFigureAndNeverShowsItThin(string from, string to)
    {
        rig.Loop(from);
        Seconds(0.5f);
        var side = MathF.Sign(rig.Stature().X);
        rig.Once(to);
        List<float> widths = [];
        for (var frame = 0; frame < 18; frame++)
        {
            Frames(1);
            widths.Add(rig.Stature().X);
        }
        Assert.All(widths, width => Assert.InRange(Math.Abs(width), 0.5f, 1));
        Assert.Contains(widths, width => MathF.Sign(width) == -side);
    }

    [Fact]
    public void ATintColoursOnlyItsOwnFigure()
    {
        var plain = ChestAt(0);
        SceneObject.Create("Twin").Add(new Rig { Figure = rig.Figure, Offset = new(2, 0) });
        rig.Once("sooty");
        Assert.True(ChestAt(0).Green < plain.Green / 2);
        Assert.InRange(ChestAt(2).Green - plain.Green, -2, 2);
    }

    /// <summary>
    /// A figure that moves a fraction of a pixel a frame is drawn again, whole, only once some part of it would move half a pixel
    /// from where it was drawn, and once it stops, it is drawn as it stands.
    /// </summary>
    [Fact]
    public void AFigureThatMovesLittleIsDrawnAgainOnlyOnceItHasMovedHalfAPixel()
    {
        var area = new SKRectI(0, 0, 270, 480);
        using var kept = SKSurface.Create(new SKImageInfo(area.Width, area.Height));
        bool Frame()
        {
            Runtime.Step();
            Screen.Draw(kept.Canvas, area);
            return !Screen.Changed.IsEmpty;
        }
        // At a twentieth of its speed it moves a fraction of a pixel a frame.
        rig.Once("away");
        rig.TimeScale = 0.05f;
        Frame();
        var drawn = Enumerable.Range(0, 120).Count(_ => Frame());
        Assert.InRange(drawn, 10, 30);
        // It stops where it is.
        rig.TimeScale = 0;
        Frame();
        using var shown = kept.PeekPixels();
        var atRest = shown.GetPixelSpan<byte>().ToArray();
        // Drawn afresh: far off first, so that nothing is held over from the frames before.
        rig.Offset = new(300, 0);
        Screen.Capture(area.Height).Dispose();
        rig.Offset = default;
        Screen.Capture(area.Height).Dispose();
        using var whole = Screen.Capture(area.Height);
        using var expected = SKBitmap.FromImage(whole);
        Assert.Equal(expected.Bytes, atRest);
    }

    /// <summary>
    /// A figure at ease, its parts turned, is drawn again as often in a frame of 1920 rows as in one of 960: it is held while it
    /// would move less than as much of the screen, and its parts, large enough there to be sampled upright, are held with it and
    /// not each on its own, which drew them again whenever the figure stood held.
    /// </summary>
    [Fact]
    public void AFigureAtEaseIsDrawnAgainAsOftenInAFrameOfMoreRows()
    {
        rig.Object.Destroy();
        int Drawn(int rows)
        {
            var area = new SKRectI(0, 0, rows * 9 / 16, rows);
            using var kept = SKSurface.Create(new SKImageInfo(area.Width, area.Height));
            var figure = SceneObject.Create("Hero").Add(new Rig { Figure = rig.Figure, TimeScale = 0.2f });
            figure.Loop("idle");
            var drawn = Enumerable.Range(0, 250).Count(frame =>
            {
                Runtime.Step();
                Screen.Draw(kept.Canvas, area);
                return frame >= 10 && !Screen.Changed.IsEmpty;
            });
            figure.Object.Destroy();
            return drawn;
        }
        var (fewer, more) = (Drawn(960), Drawn(1920));
        Assert.InRange(fewer, 10, 60);
        Assert.Equal(fewer, more);
    }

    /// <summary>
    /// A figure drawn as in the frame before, in the window, once it has stayed at one scale a while, has the pictures that its
    /// clip turns to, and the eyes that it blinks with, painted ahead on other threads: the emote that pops up is then drawn from
    /// the bitmap made before it was shown.
    /// </summary>
    [Fact]
    public void AFigureAtRestHasThePicturesThatItTurnsToPaintedAhead()
    {
        Runtime.Stop();
        Runtime.Start(new Host { Assemblies = [typeof(EngineTest).Assembly], LogLine = _ => { }, LoadsInBackground = true });
        var figure = Figure.Parse("""
            extends: Wick
            clips:
              musing: [{}, {t: 1, face: grin, emote: idea}]
            """);
        var musing = SceneObject.Create("Hero").Add(new Rig { Figure = figure });
        musing.Once("musing");
        // At a size that no other figure is drawn at, whose pictures are shared.
        var area = new SKRectI(0, 0, 251, 446);
        using var kept = SKSurface.Create(new SKImageInfo(area.Width, area.Height));
        void Frame()
        {
            Runtime.Step();
            Screen.Draw(kept.Canvas, area);
        }
        Picture[] shown = [Picture.Load("rigs/emotes#idea"), Picture.Load("rigs/humanoid#mouth_grin"), Picture.Load("rigs/humanoid#eyes_closed")];
        var before = shown.Select(picture => picture.Rasters.Made.Count()).ToArray();
        // Not while it may still be coming in.
        for (var frame = 0; frame < 20; frame++)
            Frame();
        Assert.Equal(before, shown.Select(picture => picture.Rasters.Made.Count()));
        for (var frame = 0; frame < 30; frame++)
            Frame();
        foreach (var picture in shown)
            for (var waited = 0; waited < 200 && !picture.Rasters.Made.All(made => made.IsReady); waited++)
                Thread.Sleep(10);
        var ahead = shown.Select(picture => picture.Rasters.Made.ToArray()).ToArray();
        Assert.Equal(before.Select(count => count + 1), ahead.Select(made => made.Length));
        Assert.All(ahead, made => Assert.All(made, each => Assert.True(each.IsReady)));
        Seconds(0.3f);
        Frame();
        Assert.Equal(ahead[0].Select(made => made.Size), shown[0].Rasters.Made.Select(made => made.Size));
    }

    [Fact]
    public void PlayingAndDrawingAllocateNothing()
    {
        using var surface = SKSurface.Create(new SKImageInfo(90, 160));
        var canvas = surface.Canvas;
        rig.Event += _ => { };
        rig.Loop("run_scared");
        long Allocated()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 240; frame++)
            {
                Runtime.Step();
                Screen.Draw(canvas, new(0, 0, 90, 160));
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Allocated();
        Assert.Equal(0, Allocated());
    }

    private static bool IsDrawnAt(float x) => ChestAt(x) != SKColors.Black;

    private static SKColor ChestAt(float x)
    {
        using var image = Screen.Capture(1000);
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel((bitmap.Width / 2) + (int)(x * 100) + 8, 500 - 72);
    }
}
