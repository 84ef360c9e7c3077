using System.Runtime.InteropServices;

namespace Tumblewick.Engine.Tests.Drawing;

/// <summary>Bitmaps must hold no more memory than they need.</summary>
public sealed class BitmapMemoryTests : EngineTest
{
    /// <summary>In the GNU C library, the word before a block holds its size, and this bit of it says that the block has pages of its own.</summary>
    private const long OwnPages = 2;

    [Fact]
    public void ALargeBitmapHasPagesOfItsOwnAfterAnotherIsFreed()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Screen.Capture(height: 1200).Dispose();
        using var image = Screen.Capture();
        using var pixels = image.PeekPixels();
        Assert.Equal(OwnPages, Marshal.ReadInt64(pixels.GetPixels() - sizeof(long)) & OwnPages);
    }

    [Theory]
    [InlineData("Sprite: pipe/vault#vault")]
    [InlineData("Sprite: {picture: pipe/vault#vault, flip: true}")]
    [InlineData("rotation: 33, Sprite: pipe/vault#vault")]
    [InlineData("rotation: 90, Sprite: pipe/vault#vault")]
    [InlineData("Parallax: scenery/forest#near")]
    public void ATintThatLastsLeavesTheUntintedBitmapFreeToGo(string renderer)
    {
        var shown = Create($"{{{renderer}}}").Require<Renderer>();
        Draw(frames: 3);
        var untinted = Raster.BytesShown;
        Assert.True(untinted > 0);
        shown.Color = new Color(0.5f, 0.55f, 0.9f);
        Draw(frames: 3);
        Assert.InRange(Raster.BytesShown, 1, untinted);
    }

    private static void Draw(int frames)
    {
        for (var i = 0; i < frames; i++)
            Screen.Capture().Dispose();
    }
}
