using SkiaSharp;

namespace Tumblewick.Engine.Tests.Drawing;

/// <summary>A bitmap painted in strips on several threads looks as if painted whole.</summary>
public sealed class StripsTests : EngineTest
{
    [Theory]
    [InlineData("scenery/snow#day", 1080, 1920)]
    [InlineData("scenery/sea#clouds", 701, 389)]
    [InlineData("decor/cave#bones", 460, 260)]
    public void APicturePaintedInStripsIsThePicturePaintedWhole(string name, int width, int height)
    {
        var picture = Picture.Load(name);
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        void Paint(SKCanvas canvas)
        {
            canvas.Scale(width / picture.Drawing.CullRect.Width, height / picture.Drawing.CullRect.Height);
            canvas.Translate(-picture.Drawing.CullRect.Left, -picture.Drawing.CullRect.Top);
            canvas.DrawPicture(picture.Drawing);
        }
        using var whole = Raster.Painted(info, BitmapMemory.Take(info.BytesSize), Paint);
        using var strips = Raster.PaintedInStrips(info, BitmapMemory.Take(info.BytesSize), Paint);
        var (a, b) = (whole.PeekPixels().GetPixelSpan<byte>().ToArray(), strips.PeekPixels().GetPixelSpan<byte>().ToArray());
        Assert.Contains(a, shade => shade > 0);
        // An outline that crosses from one strip into the next is cut into other pieces, and its smoothed edge may come out some
        // shades apart along its length; anything misplaced would be far apart, and over many more pixels.
        var apart = a.Zip(b, (x, y) => Math.Abs(x - y)).ToArray();
        Assert.InRange(apart.Max(), 0, 64);
        Assert.InRange(apart.Count(shades => shades > 0), 0, apart.Length / 20);
    }
}
