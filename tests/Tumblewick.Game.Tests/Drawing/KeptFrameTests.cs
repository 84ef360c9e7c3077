using SkiaSharp;
using Tumblewick.Dev.Play;
using Tumblewick.Dev.Proofs;

namespace Tumblewick.Game.Tests.Drawing;

/// <summary>A bitmap that keeps its frame, on which only what changed is drawn again, must show just what a whole frame would.</summary>
public sealed class KeptFrameTests : IDisposable
{
    private static readonly SKImageInfo Size = new(270, 480);
    private readonly SKSurface kept = SKSurface.Create(Size), whole = SKSurface.Create(Size);
    private int frames, partial, apart;

    public void Dispose()
    {
        Screen.Witness = null;
        kept.Dispose();
        whole.Dispose();
        Runtime.Stop();
    }

    [Fact]
    public void TheHomeAndAPopUpOverItLookAsIfDrawnWhole()
    {
        var player = new Player();
        Headless.StartAtHome(player, 1, () => { });
        Watch(player);
        player.Wait(2);
        player.Press("SettingPanel.SetUp");
        player.Wait(2);
        Assert.Equal((0, true), (apart, partial > frames / 2));
    }

    /// <summary>
    /// Both ways start from the same bitmaps: a first pass makes those of every size that the screens ask for, which a second pass
    /// then finds, whichever tests ran before.
    /// </summary>
    [Fact]
    public void APopUpWhoseBitmapsArePaintedApartLooksAsIfPaintedAtOnce()
    {
        PopUpFrames(apart: false);
        Runtime.Stop();
        var atOnce = PopUpFrames(apart: false);
        Runtime.Stop();
        var painted = PopUpFrames(apart: true);
        Assert.Equal(atOnce.Count, painted.Count);
        Assert.Equal(-1, Enumerable.Range(0, atOnce.Count).FirstOrDefault(i => atOnce[i] != painted[i], -1));
    }

    /// <summary>
    /// A level played through draws again in its usual frame no more than a share of the screen, and each frame is the one drawn
    /// whole. A pin level's vessel, drawn as outlines that a change beside them draws again whole, took half the screen.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Choice, 142, 0.6)]
    [InlineData(GameMode.Block, 40, 0.35)]
    [InlineData(GameMode.Pipe, 58, 0.25)]
    [InlineData(GameMode.Dig, 15, 0.45)]
    public void ALevelPlayedThroughDrawsLittleAgainAndLooksAsIfDrawnWhole(GameMode mode, int number, double most)
    {
        var level = new LevelId(mode, number);
        var player = new Player();
        LevelPlay.StartGameAt(level, 1, player);
        Watch(player);
        var drawn = new List<double>();
        var watching = player.OnFrame;
        player.OnFrame = () =>
        {
            watching!();
            drawn.Add((double)Screen.PixelsDrawn / (Size.Width * Size.Height));
        };
        LevelPlay.Enter(level, 1, player).Expect(Outcome.Win, LevelProof.Of(level).Solution);
        player.Wait(1);
        drawn.Sort();
        Assert.Equal((0, true), (apart, partial > 0));
        Assert.InRange(drawn[drawn.Count / 2], 0.01, most);
    }

    /// <summary>
    /// Loops dug over a dig level, beside its walls and the stones in them, draw again what they change, not the walls from the top
    /// of the screen to its bottom, which a tunnel dug beside one drew in every frame; and each frame is still the one drawn whole.
    /// </summary>
    [Fact]
    public void ALevelDugBesideItsWallsDrawsAgainOnlyWhatTheDiggingChanges()
    {
        var level = new LevelId(GameMode.Dig, 20);
        var player = new Player();
        LevelPlay.StartGameAt(level, 1, player);
        Watch(player);
        LevelPlay.Enter(level, 1, player);
        player.Wait(1);
        var drawn = new List<double>();
        var watching = player.OnFrame;
        player.OnFrame = () =>
        {
            watching!();
            drawn.Add((double)Screen.PixelsDrawn / (Size.Width * Size.Height));
        };
        DigGestures.Trace(player, [.. Enumerable.Range(0, 200).Select(stamp => new Vector2(2.3f * MathF.Sin(stamp * 0.07f), 10.6f - (stamp * 0.0128f)))]);
        drawn.Sort();
        Assert.Equal(0, apart);
        Assert.InRange(drawn[drawn.Count / 2], 0.01, 0.5);
    }

    /// <summary>The pixels of each frame, on the kept bitmap, as the settings open over the home screen and then the shop.</summary>
    private List<string> PopUpFrames(bool apart)
    {
        var shown = new List<string>();
        var player = new Player();
        Headless.StartAtHome(player, 1, () => { });
        Raster.PaintsApartInTests = apart;
        try
        {
            player.OnFrame = () =>
            {
                Screen.Draw(kept.Canvas, Size.Rect);
                using var pixels = kept.PeekPixels();
                shown.Add(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(pixels.GetPixelSpan<byte>())));
            };
            player.Wait(1);
            player.Press("SettingPanel.SetUp");
            player.Wait(1);
            player.Press("LanguagePanel.SetUp");
            player.Wait(1);
        }
        finally
        {
            Raster.PaintsApartInTests = null;
        }
        return shown;
    }

    /// <summary>Draws every frame on the kept bitmap, and counts the frames in which it differs from the whole one.</summary>
    private void Watch(Player player)
    {
        Screen.Witness = whole.Canvas;
        player.OnFrame = () =>
        {
            Screen.Draw(kept.Canvas, Size.Rect);
            frames++;
            if (Screen.Changed != Size.Rect)
                partial++;
            using SKPixmap a = kept.PeekPixels(), b = whole.PeekPixels();
            if (!a.GetPixelSpan<byte>().SequenceEqual(b.GetPixelSpan<byte>()))
                apart++;
        };
    }
}
