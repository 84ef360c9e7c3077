using SkiaSharp;

namespace Tumblewick.Engine.Tests.Drawing;

/// <summary>The short cuts of drawing must not show.</summary>
public sealed class KeptBitmapTests : EngineTest
{
    private static readonly SKRectI Area = new(0, 0, 270, 480);

    [Theory]
    [InlineData(0, 0.5f, 0.5f)]
    [InlineData(90, 0.5f, 0.5f)]
    [InlineData(-90, -0.4f, 0.6f)]
    [InlineData(33, 0.5f, 0.5f)]
    [InlineData(90, 1.5f, 1.5f)]
    public void ATintedPictureLooksTheSameOnceItHasSettled(float turn, float wide, float high)
    {
        Create($"{{at: [0.313, -1.207], rotation: {turn}, scale: [{wide}, {high}], Sprite: {{picture: pipe/tiles#round-front, color: 40c0ffc0}}}}");
        var first = Pixels();
        Assert.Contains(first, value => value is > 50 and < 255);
        for (var frame = 0; frame < 6; frame++)
            Assert.InRange(Difference(first, Pixels()), 0, 24);
    }

    /// <summary>
    /// A figure's part under a dye that lasts, as a bear that sleeps off a green tinge, is drawn from a bitmap of its own with the dye
    /// worked in, whether it stands upright, turns, or is tinted as well; and comes out as it did under the dye alone, but for the
    /// coarser steps in which a bitmap drawn without a filter is scaled, as a tinted one is.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 0.3f)]
    [InlineData(33, 1f, 0.32f)]
    [InlineData(90, 1f, 0.34f)]
    [InlineData(0, 0.6f, 0.36f)]
    public void ADyeThatLastsIsWorkedIntoABitmapAndLooksTheSame(float turn, float red, float amount)
    {
        var dyed = Create($"{{at: [0.313, -1.207], rotation: {turn}, scale: 0.6}}").Add(new Dyed { Picture = Picture.Load("pipe/tiles#round-front"), Color = new Color(red, 1, 1) });
        var plain = Pixels();
        // Each case its own, since bitmaps with a dye in them are kept for the process.
        dyed.Wash = new Color(0.61f, 0.81f, 0.35f, amount);
        var first = Pixels();
        Assert.Equal(1, Screen.BitmapsFiltered);
        Assert.InRange(Difference(plain, first), 25, 255);
        for (var frame = 0; frame < 6; frame++)
            Assert.InRange(Difference(first, Pixels()), 0, 16);
        Assert.Equal(0, Screen.BitmapsFiltered);
    }

    /// <summary>
    /// A frame tells where the library samples bitmaps by its slower routines, which cost several times as much for each pixel: a
    /// turned one that it samples itself, and any drawn through a filter of their colours, as while a dye fades in.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, false)]
    [InlineData(33, 0f, true)]
    [InlineData(0, 0.38f, true)]
    public void AFrameTellsWhereTheLibrarySamplesSlowly(float turn, float amount, bool slowly)
    {
        var part = Create($"{{at: [0.313, -1.207], rotation: {turn}, scale: 0.6}}").Add(new Dyed { Picture = Picture.Load("pipe/tiles#round-front"), Color = Color.White });
        // A dye is drawn through a filter in the frames until a bitmap with it worked in is made.
        part.Wash = new Color(0.61f, 0.81f, 0.35f, amount);
        using var kept = Kept(new SKRectI(0, 0, 540, 960));
        Frame(kept, new SKRectI(0, 0, 540, 960));
        var drawn = Screen.SampledSlowly.ToArray();
        Assert.Equal(slowly, drawn.Length > 0);
        // Each where the part lies, about the middle of the screen, low down.
        Assert.All(drawn, area => Assert.InRange(area.MidX, 250, 350));
        Assert.All(drawn, area => Assert.InRange(area.MidY, 550, 650));
    }

    /// <summary>
    /// A figure that moves has its turned parts, small as they are on a phone's screen of 960 rows, sampled upright from the second
    /// frame that draws them on, not by the library; and each frame is still the one drawn whole.
    /// </summary>
    [Fact]
    public void AFiguresTurnedPartsAreSampledUpright()
    {
        Create("{at: [0, -1.4], Rig: {figure: Wick, size: 1.12}}").Require<Engine.Rigs.Rig>().Loop("run_happy");
        var phone = new SKRectI(0, 0, 540, 960);
        using var kept = Kept(phone);
        var (slowly, sampled) = (0, 0L);
        for (var frame = 0; frame < 12; frame++)
        {
            var before = Turned.RowsSampled;
            Frame(kept, phone);
            if (frame < 2)
                continue;
            (slowly, sampled) = (slowly + Screen.SampledSlowly.Count, sampled + Turned.RowsSampled - before);
            AssertShowsTheWholeFrame(kept, phone.Height);
        }
        Assert.Equal(0, slowly);
        Assert.InRange(sampled, 100, long.MaxValue);
        // Its parts turn this way and that, and the boxes round them take ever other sizes: once it has run a while and its
        // parts' pixels have grown to their largest boxes, its frames take no memory.
        for (var frame = 0; frame < 120; frame++)
            Frame(kept, phone);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 120; frame++)
            Frame(kept, phone);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    /// <summary>
    /// A small turned picture that sways to and fro, unlike a title, keeps no poses: it is sampled afresh as it moves, into its one
    /// upright bitmap, which costs little, while each pose kept took memory, and a dig level's swaying props took 1.8 KB a frame so for
    /// seconds after it opened. Once its first sway has grown what it keeps, a sway takes no memory.
    /// </summary>
    [Fact]
    public void ASmallSwayingPictureIsSampledAfreshAndKeepsNoPoses()
    {
        var title = Create("{at: [0.3, -1.2], rotation: 20, scale: 0.2, Image: ui/logo#lettering}");
        var phone = new SKRectI(0, 0, 540, 960);
        using var kept = Kept(phone);
        (long Rows, long Bytes) Sway()
        {
            var (rows, bytes) = (Turned.RowsSampled, GC.GetAllocatedBytesForCurrentThread());
            for (var frame = 0; frame < 120; frame++)
            {
                title.LocalRotation = 20 + (3 * MathF.Sin(frame * MathF.Tau / 120));
                Frame(kept, phone);
            }
            return (Turned.RowsSampled - rows, GC.GetAllocatedBytesForCurrentThread() - bytes);
        }
        for (var frame = 0; frame < 4; frame++)
            Frame(kept, phone);
        Sway();
        var (sampled, allocated) = Sway();
        Assert.InRange(sampled, 200, long.MaxValue);
        Assert.Equal(0, allocated);
        AssertShowsTheWholeFrame(kept, phone.Height);
    }

    [Fact]
    public void AnOpaqueSpriteHidesOnlyWhatCouldNotBeSeen()
    {
        var wall = Create("""
            /Behind: {scale: 4, Sprite: pipe/tiles#boulder}
            /Wall: {scale: 0.6, Sprite: pipe/vault#vault}
            /Before: {at: [0, -2], rotation: 20, Sprite: pipe/tiles#plate}
            """).Children[1].Require<Sprite>();
        // The turned plate is sampled upright from the second frame that shows it on, a shade apart from the library's first.
        Pixels();
        var plain = Pixels();
        wall.Opaque = true;
        Assert.Equal(0, Difference(plain, Pixels()));
    }

    /// <summary>
    /// A large picture that grows by a little in each frame over half the screen, as a scenery's layers do while a win's camera
    /// closes in, is sampled upright in each frame after one that drew half the screen, on the kept bitmap as on one drawn whole,
    /// and its upright bitmaps are let go once no frame draws it. That it comes out as the library draws it is held by the
    /// sampler's own tests.
    /// </summary>
    [Fact]
    public void AGrowingPictureIsSampledUprightWhereverItIsDrawnAgain()
    {
        var layer = Create("{scale: 2.2, Sprite: scenery/forest#near}");
        var area = new SKRectI(0, 0, 360, 640);
        using SKSurface kept = Kept(area), whole = Kept(area);
        Screen.Witness = whole.Canvas;
        var sampled = new List<long>();
        try
        {
            for (var frame = 0; frame < 8; frame++)
            {
                var before = Scaled.RowsSampled;
                layer.Scale = new Vector2(2.2f + (frame * 0.013f));
                Frame(kept, area);
                sampled.Add(Scaled.RowsSampled - before);
                using SKPixmap shown = kept.PeekPixels(), drawn = whole.PeekPixels();
                Assert.True(shown.GetPixelSpan<byte>().SequenceEqual(drawn.GetPixelSpan<byte>()), $"frame {frame}");
            }
        }
        finally
        {
            Screen.Witness = null;
        }
        // The first frame follows none, and the second is the first to draw the bitmap after one that drew half the screen, which
        // only a later frame samples; each after that samples the picture's rows once, on the bands and, for those that they leave,
        // for the bitmap drawn whole.
        Assert.Equal([0, 0], sampled[..2]);
        Assert.All(sampled[2..], rows => Assert.InRange(rows, 250, 640));
        // Once it is gone, the frames after it let its upright bitmaps go, busy or not.
        Assert.True(Scaled.PixelsHeld > 0);
        layer.Destroy();
        for (var frame = 0; frame < 3; frame++)
            Frame(kept, area);
        Assert.Equal(0, Scaled.PixelsHeld);
    }

    /// <summary>
    /// A large turned picture that turns by a fiftieth of a degree a frame, its corners some 130 pixels from its middle at 480 rows,
    /// is drawn again only once some corner has moved half a pixel from where it was drawn, or as much of the screen in a frame of
    /// more rows; and comes to rest where it was asked to be.
    /// </summary>
    [Theory]
    [InlineData(480, 4, 6)]
    [InlineData(1920, 9, 12)]
    public void ASlowlyTurningTitleIsDrawnAgainOnlyOnceItHasMovedHalfAPixel(int rows, int fewest, int most)
    {
        var title = Create("{scale: 0.9, Image: ui/logo#lettering}");
        var area = SKRectI.Create(rows * 9 / 16, rows);
        using var kept = Kept(area);
        bool Turn(float degrees)
        {
            title.LocalRotation = degrees;
            return Frame(kept, area);
        }
        for (var frame = 0; frame < 4; frame++)
            Turn(frame * 3);
        var drawn = Enumerable.Range(1, 60).Count(frame => Turn(9 + (frame * 0.02f)));
        // 1.2 degrees moves a corner 2.7 pixels at 480 rows, five times half a pixel; at 1920 rows 10.8, eleven times a whole one.
        Assert.InRange(drawn, fewest, most);
        Turn(9 + 1.2f);
        Assert.False(Turn(9 + 1.2f));
        using var shown = kept.PeekPixels();
        Assert.Equal(DrawnAfresh(title, 9 + 1.2f, rows), shown.GetPixelSpan<byte>().ToArray());
    }

    /// <summary>
    /// A title that sways to and fro by 1.2 degrees, as the home screen's does, is drawn again in the poses of its first sway as it
    /// comes back past them, within half a pixel of where it is asked to be: their upright bitmaps are kept, and not sampled afresh.
    /// It comes to rest where it was asked to be.
    /// </summary>
    [Fact]
    public void ATitleThatSwaysToAndFroSamplesEachPoseOnce()
    {
        var title = Create("{scale: 0.9, Image: ui/logo#lettering}");
        using var kept = Kept();
        long Sway(int first, int frames)
        {
            var before = Turned.RowsSampled;
            for (var frame = first; frame < first + frames; frame++)
            {
                title.LocalRotation = 9 + (1.2f * MathF.Sin(frame * MathF.Tau / 120));
                Frame(kept);
            }
            return Turned.RowsSampled - before;
        }
        for (var frame = 0; frame < 4; frame++)
        {
            title.LocalRotation = frame * 3;
            Frame(kept);
        }
        Assert.InRange(Sway(0, 120), 1, long.MaxValue);
        Assert.Equal(0, Sway(120, 240));
        title.LocalRotation = 9.5f;
        Frame(kept);
        Frame(kept);
        using var shown = kept.PeekPixels();
        Assert.Equal(DrawnAfresh(title, 9.5f, Area.Height), shown.GetPixelSpan<byte>().ToArray());
    }

    /// <summary>
    /// A button that pulses, growing by a thirtieth and back over a second and a fifth, with a badge beside it, is drawn again only
    /// once some corner of the two would move half a pixel, the plate and the badge together; and it comes to rest as asked.
    /// </summary>
    [Fact]
    public void APulsingButtonIsHeldUntilItHasMovedHalfAPixel()
    {
        var button = Create("""
            /Plate: {Image: {picture: ui/frames#plate, size: [3.1, 1.04], slice: 0.19}}
            /Badge: {at: [0.4, 1.6], Image: ui/badges#play}
            """);
        using var kept = Kept();
        var (plate, badge) = (Centre(button.Children[0]), Centre(button.Children[1]));
        var drawn = 0;
        for (var frame = 0; frame < 64; frame++)
        {
            button.LocalScale = new(1 + (0.0167f * (1 - MathF.Cos(frame * MathF.Tau / 72))));
            if (!Frame(kept) || frame < 4)
                continue;
            drawn++;
            Assert.True(Screen.Changed.Contains(plate) && Screen.Changed.Contains(badge), $"frame {frame} changed {Screen.Changed} alone");
        }
        // Its corners, some 80 pixels from its middle at 480 rows, go out 2.7 pixels and back by 2.2 over those frames.
        Assert.InRange(drawn, 6, 14);
        for (var frame = 0; frame < 5; frame++)
            Frame(kept);
        AssertShowsTheWholeFrame(kept);
    }

    /// <summary>Where the middle of what an object draws lies on a frame of 480 rows.</summary>
    private static SKPointI Centre(SceneObject of)
    {
        var centre = Vector2.Transform(of.Require<Image>().Area.Center, of.Matrix);
        return new((int)(Area.Width / 2f + (centre.X * Area.Height / 10)), (int)(Area.Height / 2f - (centre.Y * Area.Height / 10)));
    }

    /// <summary>A title that first pops up large and then turns draws again no more than one that was never large: its own box.</summary>
    [Fact]
    public void ATitleThatWasLargeDrawsAgainOnlyItsOwnBox()
    {
        var title = Create("{scale: 0.9, Image: ui/logo#lettering}");
        using var kept = Kept();
        long Turned(float first)
        {
            title.LocalScale = new(first);
            foreach (var degrees in (ReadOnlySpan<float>)[3, 6, 6, 6, 7])
            {
                title.LocalRotation = degrees;
                Frame(kept);
                title.LocalScale = new(0.9f);
            }
            return Screen.PixelsDrawn;
        }
        var plain = Turned(0.9f);
        Assert.InRange(Turned(1.3f), plain / 2, plain);
    }

    /// <summary>The pixels of the scene drawn whole with that object so turned, once it has been drawn far from there.</summary>
    private static byte[] DrawnAfresh(SceneObject turning, float degrees, int rows)
    {
        foreach (var turn in (ReadOnlySpan<float>)[degrees + 40, degrees + 40, degrees, degrees])
        {
            turning.LocalRotation = turn;
            Runtime.Step();
            Screen.Capture(rows).Dispose();
        }
        using var image = Screen.Capture(rows);
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }

    /// <summary>
    /// Two changes that each reach far past the screen, on different sides, and each cover it all: the rectangle round them is
    /// larger than the two together, but on the screen they are one area, drawn once.
    /// </summary>
    [Fact]
    public void ChangesThatEachCoverTheScreenAreDrawnOnce()
    {
        var (left, right) = (Create("{at: [-8.5, -7], Image: {size: [23, 26], color: ff000080}}"), Create("{at: [8.5, 7], Image: {size: [23, 26], color: 0000ff80}}"));
        using var kept = Kept();
        for (var frame = 0; frame < 3; frame++)
        {
            (left.LocalPosition, right.LocalPosition) = (left.LocalPosition + new Vector2(0.05f, 0), right.LocalPosition - new Vector2(0.05f, 0));
            Frame(kept);
        }
        Assert.Equal(Area.Width * Area.Height, Screen.PixelsDrawn);
    }

    /// <summary>
    /// A band of clouds copied onto whole pixels that drifts by a pixel changes the blocks of it that hold a cloud, not the whole
    /// band; and the frame is still the one drawn whole.
    /// </summary>
    [Fact]
    public void DriftingCloudsChangeOnlyWhereTheyAre()
    {
        var clouds = Create("{at: [0, -4], Sprite: scenery/meadow#clouds}");
        using var kept = Kept();
        for (var frame = 0; frame < 4; frame++)
        {
            clouds.LocalPosition += new Vector2(1 / 48f, 0);
            Frame(kept);
        }
        var band = Screen.Changed;
        Assert.InRange(Screen.PixelsDrawn, 1, band.Width * band.Height * 2 / 3);
        AssertShowsTheWholeFrame(kept);
    }

    /// <summary>
    /// In the window the blocks of the clouds are read on another thread, and no frame waits for them: with every thread of the pool
    /// held up, the frames change the whole band, and once the pool is let go and the blocks are read, only where the clouds are.
    /// </summary>
    [Fact]
    public void InTheWindowTheCloudsAreReadOnAnotherThread()
    {
        Runtime.Stop();
        Runtime.Start(new Host { Assemblies = [typeof(EngineTest).Assembly], LogLine = _ => { }, LoadsInBackground = true });
        // Clouds that no other test reads, whose blocks the painter would know already.
        var clouds = Create("{at: [0, -4], Sprite: scenery/snow#clouds}");
        using var kept = Kept();
        void Drift()
        {
            clouds.LocalPosition += new Vector2(1 / 48f, 0);
            Frame(kept);
        }
        var held = new ManualResetEventSlim();
        try
        {
            for (var thread = 0; thread < ThreadPool.ThreadCount + 16; thread++)
                ThreadPool.QueueUserWorkItem(_ => held.Wait());
            for (var frame = 0; frame < 4; frame++)
                Drift();
            var band = Screen.Changed;
            Assert.Equal(band.Width * (long)band.Height, Screen.PixelsDrawn);
        }
        finally
        {
            held.Set();
        }
        for (var frame = 0; frame < 200 && Screen.PixelsDrawn == Screen.Changed.Width * (long)Screen.Changed.Height; frame++)
        {
            Thread.Sleep(5);
            Drift();
        }
        Assert.InRange(Screen.PixelsDrawn, 1, Screen.Changed.Width * Screen.Changed.Height * 2 / 3);
        AssertShowsTheWholeFrame(kept);
    }

    /// <summary>
    /// A tall drawing of outlines at rest, as a dig level's wall or a stone turned into a ramp, is copied from a bitmap of its pixels,
    /// which are just those of the outlines drawn; once it moves, it is drawn as outlines again until it rests.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(21.3f)]
    public void ALargeDrawingAtRestIsCopiedFromPixelsThatLookAsItsOutlines(float turn)
    {
        var wall = new Wall { Area = new(new(-1.2f, -9), new(1.2f, 3)), Color = new Color(0.5f, 0.3f, 0.2f) };
        var standing = Create($"{{at: [-2.013, 0.27], rotation: {turn}}}");
        standing.Add(wall);
        using var kept = Kept();
        Frame(kept);
        var outlines = Shown(kept);
        for (var frame = 0; frame < 4; frame++)
            Frame(kept);
        Assert.True(wall.Still.Keeps);
        Assert.Equal(outlines, Shown(kept));
        AssertShowsTheWholeFrame(kept);

        standing.LocalPosition += new Vector2(0.01f, 0);
        Frame(kept);
        Assert.False(wall.Still.Keeps);
        AssertShowsTheWholeFrame(kept);
    }

    /// <summary>
    /// Sprites and widgets in a row that stand still, as a pipe level's tiles and a screen's buttons do, are played from the recording
    /// that they made together and not drawn again; one that moves among them splits them in two runs, and each frame is still the
    /// one drawn whole: while it moves, once it stops, once a label among them says something else, and once one is gone.
    /// </summary>
    [Fact]
    public void WhatStandsStillInARowIsPlayedFromOneRecording()
    {
        const int Count = 40;
        string Part(int at) => (at % 10) switch
        {
            7 => $"Image: {{picture: ui/frames#window, size: [0.6, 0.4], slice: 0.2}}",
            9 => $"Text: {{value: '{at}', size: 0.25, outline: 0.13}}",
            _ => $"Sprite: pipe/tiles#{(at % 3 == 0 ? "plate" : "round-front")}",
        };
        var row = Create(string.Join('\n', Enumerable.Range(0, Count).Select(at =>
            $"/Part{at}: {{at: [{-2.4f + (at % 8 * 0.65f)}, {3 - (at / 8 * 0.9f)}], scale: 0.4, {Part(at)}}}")));
        var moving = row.Children[Count / 2];
        using var kept = Kept();
        void Frames(int count, Action? each = null)
        {
            for (var frame = 0; frame < count; frame++)
            {
                each?.Invoke();
                Frame(kept);
                AssertShowsTheWholeFrame(kept);
            }
        }
        Frames(16);
        Assert.Equal(Count, Screen.RenderersKept);
        Frames(12, () => moving.LocalPosition += new Vector2(0.01f, 0.02f));
        Assert.Equal(Count - 1, Screen.RenderersKept);
        Frames(60);
        Assert.Equal(Count, Screen.RenderersKept);
        row.Children[29].Require<Text>().Value = "new";
        Frames(1);
        Assert.Equal(0, Screen.RenderersKept);
        // The still layer takes in again what stands still behind the label only after a while.
        Frames(60);
        Assert.Equal(Count, Screen.RenderersKept);
        moving.SetActive(false);
        Frames(16);
        Assert.Equal(Count - 1, Screen.RenderersKept);
    }

    /// <summary>
    /// A calm screen, as the home screen or a level that waits for its first touch, takes no memory in a frame once each of its poses
    /// has been drawn: clouds that drift, a title that sways, a button that pulses and a key sized to its label.
    /// </summary>
    [Fact]
    public void ACalmFrameAllocatesNothing()
    {
        var screen = Create("""
            /Clouds: {at: [0, -4], Sprite: scenery/meadow#clouds}
            /Title: {at: [0, 2], scale: 0.9, Image: ui/logo#lettering}
            /Plate: {at: [0, -1], Image: {picture: ui/frames#plate, size: [3.1, 1.04], slice: 0.19}}
            /Puff: {at: [-1.5, -2], Image: {picture: scenery/meadow#clouds, size: [4, 2]}}
            /Key: {at: [1.76, -4], Image: {size: [1.9, 0.64]}, FitToLabel: {widths: [1.5, 1.9], keep: Right, iconAt: 0.25, labelFrom: 0.47, margin: 0.07},
             /Icon: , /Label: {Text: {value: Hint, size: 0.27, outline: 0.13}}}
            """);
        var (clouds, title, plate, puff) = (screen.Children[0], screen.Children[1], screen.Children[2], screen.Children[3]);
        using var kept = Kept();
        var frame = 0;
        long Allocated(int frames)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var last = frame + frames; frame < last; frame++)
            {
                clouds.LocalPosition = new Vector2((frame % 120) / 48f, -4);
                title.LocalRotation = 1.2f * MathF.Sin(frame * MathF.Tau / 120);
                plate.LocalScale = new(1 + (0.0167f * (1 - MathF.Cos(frame * MathF.Tau / 60))));
                puff.LocalPosition = new(-1.5f, -2 + (0.1f * MathF.Sin(frame * MathF.Tau / 60)));
                Frame(kept);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Allocated(240);
        Assert.Equal(0, Allocated(120));
    }

    /// <summary>The rehearsal that the game runs while it starts goes as far as a screen's run does: it is played from its recording.</summary>
    [Fact]
    public void TheRehearsalOfARunPlaysItFromItsRecording() => Assert.True(KeptRun.Rehearse());

    /// <summary>
    /// A screen that has just come keeps the renderers at the back that stand still on a layer within a few frames, not once they
    /// have stood still for a second; and its frames are still those drawn whole.
    /// </summary>
    [Fact]
    public void AScreenThatHasJustComeSoonKeepsWhatStandsStillOnALayer()
    {
        var pipe = Create("""
            /Sky: {Sprite: scenery/desert#day}
            /Hills: {at: [0, -2], Sprite: scenery/desert#far}
            /Pipe: {at: [-1, 1], Sprite: pipe/tiles#straight}
            """).Children[2];
        using var kept = Kept();
        for (var frame = 0; frame < 6; frame++)
        {
            pipe.LocalPosition += new Vector2(0.05f, 0);
            Frame(kept);
        }
        Assert.Equal(2, Screen.StillRenderers);
        AssertShowsTheWholeFrame(kept);
    }

    [Fact]
    public void ASpeckIsPaintedOnce()
    {
        var dot = Picture.Load("effects/bits#dot");
        Assert.Same(dot.ToBitmap(1), dot.ToBitmap(1));
    }

    /// <summary>The kept bitmap holds, pixel for pixel, the scene as it is drawn whole.</summary>
    private static void AssertShowsTheWholeFrame(SKSurface kept, int rows = 480)
    {
        using var whole = Screen.Capture(rows);
        using var bitmap = SKBitmap.FromImage(whole);
        using var shown = kept.PeekPixels();
        Assert.Equal(bitmap.Bytes, shown.GetPixelSpan<byte>().ToArray());
    }

    /// <summary>A bitmap that keeps its pixels from one frame to the next, as the window's does.</summary>
    private static SKSurface Kept(SKRectI? area = null) => SKSurface.Create(new SKImageInfo((area ?? Area).Width, (area ?? Area).Height));

    /// <summary>Steps the scene and draws a frame on the kept bitmap; tells whether it changed any pixel.</summary>
    private static bool Frame(SKSurface kept, SKRectI? area = null)
    {
        Runtime.Step();
        Screen.Draw(kept.Canvas, area ?? Area);
        return !Screen.Changed.IsEmpty;
    }

    private static byte[] Shown(SKSurface kept)
    {
        using var pixels = kept.PeekPixels();
        return pixels.GetPixelSpan<byte>().ToArray();
    }

    private static byte[] Pixels()
    {
        using var image = Screen.Capture();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }

    /// <summary>A rectangle with rounded corners and a lit top, drawn at rest from a bitmap of its pixels.</summary>
    private sealed class Wall : Renderer
    {
        public Rect Area { get; set; }

        public StillDrawing Still { get; } = new();

        public override void Draw(Painter painter) => Still.Draw(painter, Area, each =>
        {
            each.FillRect(Area, Color, 0.06f);
            each.FillRect(Area with { Min = new(Area.Min.X + 0.04f, Area.Max.Y - 0.3f) }, Color.White.WithAlpha(0.4f));
        });
    }

    /// <summary>Draws a picture under a dye, as a figure's part is drawn.</summary>
    private sealed class Dyed : Renderer
    {
        public required Picture Picture { get; init; }

        public Color Wash { get; set; }

        public override void Draw(Painter painter)
        {
            painter.Dye = Wash;
            painter.Draw(Picture, Color);
            painter.Dye = Color.Clear;
        }
    }

    private static int Difference(byte[] a, byte[] b) => a.Zip(b, (x, y) => Math.Abs(x - y)).Max();
}
