using SkiaSharp;

namespace Tumblewick.Engine.Tests.Drawing;

/// <summary>The sprites under an object drawn as one picture.</summary>
public sealed class ComposedTests : EngineTest
{
    /// <summary>A pipe's tile: its plate behind, a tube, a liquid turned, mirrored and tinted, and the rims in front.</summary>
    private const string Tile = """
        at: [0.31, -1.2]
        scale: 1.4
        rotation: 90
        /Plate: {order: -1, Sprite: pipe/tiles#plate}
        /Tube: {Sprite: pipe/tiles#round}
        /Liquid: {rotation: 90, scale: [-1, 1], Sprite: {picture: pipe/tiles#round6, color: 9ae93f}}
        /Front: {Sprite: pipe/tiles#round-front}
        """;

    [Fact]
    public void AComposedPictureLooksLikeItsPartsOneOverAnother()
    {
        var tile = Create(Tile);
        var parts = Settled();
        var picture = Sprite.Composed(tile)!;
        Assert.Same(picture, Sprite.Composed(tile));
        foreach (var child in tile.Children)
            child.Require<Sprite>().Enabled = false;
        tile.Add(new Sprite { Picture = picture });
        var whole = Settled();
        // Only smoothed edges may come out apart, where a part's rim lies over another's.
        var (apart, far) = (0, 0);
        for (var i = 0; i < parts.Length; i++)
            (apart, far) = (apart + (parts[i] != whole[i] ? 1 : 0), far + (Math.Abs(parts[i] - whole[i]) > 48 ? 1 : 0));
        Assert.InRange(apart, 1, parts.Length / 50);
        Assert.InRange(far, 0, parts.Length / 2000);
    }

    [Theory]
    [InlineData("/Spark: {Particles: {}}")]
    [InlineData("/Floor: {Sprite: {picture: pipe/tiles#plate, tiled: true, size: [4, 4]}}")]
    [InlineData("/Ghost: {Sprite: {picture: pipe/tiles#plate, color: ffffff80}}")]
    [InlineData("/Ghost: {opacity: 0.5, Sprite: pipe/tiles#plate}")]
    public void AnythingButOpaqueSpritesIsNotComposed(string other)
    {
        var tile = Create(Tile + "\n" + other);
        Assert.Null(Sprite.Composed(tile));
    }

    [Fact]
    public void ASpriteThatPreparesDrawsNothing()
    {
        var nothing = Settled();
        var tile = Create(Tile);
        foreach (var child in tile.Children)
            child.Require<Sprite>().Prepares = true;
        Assert.Equal(nothing, Settled());
    }

    /// <summary>The screen's pixels once what is drawn has had some frames to settle into bitmaps of its size.</summary>
    private static byte[] Settled()
    {
        for (var frame = 0; frame < 5; frame++)
            Screen.Capture().Dispose();
        using var image = Screen.Capture();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }
}
