using System.Runtime.InteropServices;

namespace Tumblewick.Engine.Tests.Drawing;

/// <summary>Freed bitmaps must not stay with the process.</summary>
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
}
