using SkiaSharp;

namespace Tumblewick.Engine.Tests.Drawing;

/// <summary>The short cuts of drawing must not show.</summary>
public sealed class KeptBitmapTests : EngineTest
{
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

    [Fact]
    public void AnOpaqueSpriteHidesOnlyWhatCouldNotBeSeen()
    {
        var wall = Create("""
            /Behind: {scale: 4, Sprite: pipe/tiles#boulder}
            /Wall: {scale: 0.6, Sprite: pipe/vault#vault}
            /Before: {at: [0, -2], rotation: 20, Sprite: pipe/tiles#plate}
            """).Children[1].Require<Sprite>();
        var plain = Pixels();
        wall.Opaque = true;
        Assert.Equal(0, Difference(plain, Pixels()));
    }

    [Fact]
    public void ASpeckIsPaintedOnce()
    {
        var dot = Picture.Load("effects/bits#dot");
        Assert.Same(dot.ToBitmap(1), dot.ToBitmap(1));
    }

    private static byte[] Pixels()
    {
        using var image = Screen.Capture();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }

    private static int Difference(byte[] a, byte[] b) => a.Zip(b, (x, y) => Math.Abs(x - y)).Max();
}
