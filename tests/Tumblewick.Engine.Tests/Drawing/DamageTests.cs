using SkiaSharp;

namespace Tumblewick.Engine.Tests.Drawing;

public sealed class DamageTests : EngineTest
{
    /// <summary>
    /// Two hundred and twenty-five squares that each move a pixel, with gaps between them: close together, as coins that pour, they
    /// are drawn again as the one rectangle round them; far apart, each where it is.
    /// </summary>
    [Theory]
    [InlineData(24, true)]
    [InlineData(64, false)]
    public void ManyChangesThatLieCloseAreTakenInAsTheRectangleRoundThem(int step, bool crowded)
    {
        const int Side = 15;
        var (damage, area, renderer) = (new Damage(), SKRectI.Create(1000, 1000), new StandIn());
        using var surface = SKSurface.Create(new SKImageInfo(area.Width, area.Height));
        for (var frame = 0; frame < 2; frame++)
        {
            damage.Begin(surface.Canvas, area, Color.Black);
            damage.BeginItem();
            for (var row = 0; row < Side; row++)
                for (var column = 0; column < Side; column++)
                    damage.Cover(SKMatrix.CreateTranslation(20 + (column * step) + frame, 20 + (row * step)), SKRect.Create(16, 16), smoothed: false);
            damage.EndItem(renderer);
            damage.Compare(area);
        }
        var squares = SKRectI.Create(20, 20, ((Side - 1) * step) + 17, ((Side - 1) * step) + 16);
        Assert.True(damage.Changed.TrueForAll(changed => area.Contains(changed)));
        Assert.True(damage.Bounds.Contains(squares));
        if (crowded)
            Assert.Single(damage.Changed);
        else
            Assert.True(damage.Changed.Count > 1 && damage.Changed.Sum(changed => (long)changed.Width * changed.Height) < (long)squares.Width * squares.Height / 2);
    }

    private sealed class StandIn : Renderer
    {
        public override void Draw(Painter painter)
        {
        }
    }
}
