using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

/// <summary>
/// A bitmap with a tint, a dye or a quarter turn worked in. In software each makes drawing several times dearer, and a dye, which
/// mixes the channels, some ten times: a bear that sleeps off a green tinge drew a frame of a sixth of the screen in 5 to 8 ms on one
/// thread at 1080x1920.
/// </summary>
/// <param name="Transposed">Its rows are the source's columns.</param>
/// <param name="Dye">The dye worked in after the shade (<see cref="Color.Dyed"/>); none if clear.</param>
internal readonly record struct Variant(SKImage Source, SKColor Shade, bool Transposed, SKColor Dye = default)
{
    /// <summary>A bitmap with fewer pixels is cheap however it is drawn.</summary>
    private const int SmallestSource = 12 * 12;

    private const int AskingsKept = 512;
    private static readonly Dictionary<Variant, Raster> made = [];
    private static readonly Dictionary<Variant, int> firstAsked = [];

    /// <summary>Null until it is wanted in a second frame, since a tint that keeps changing does not repay a bitmap, and until it is painted.</summary>
    public SKImage? Find() => Kept()?.UseIfReady();

    /// <summary>Where the bitmap is kept once it is wanted in a second frame, which may be before it is painted.</summary>
    public Raster? Kept()
    {
        if (made.TryGetValue(this, out var raster))
            return raster;
        if (Source.Width * Source.Height < SmallestSource)
            return null;
        if (firstAsked.Count > AskingsKept)
            firstAsked.Clear();
        return firstAsked.TryAdd(this, Screen.Pass) || firstAsked[this] == Screen.Pass ? null : made[this] = Make(this);
    }

    private static Raster Make(Variant wanted)
    {
        var (source, shade, transposed, dye) = wanted;
        // The shader holds on to the pixels, whose owner may drop them while they are being copied.
        var pixels = source.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, transposed ? new(0, 1, 0, 1, 0, 0, 0, 0, 1) : SKMatrix.Identity);
        Vector2 size = transposed ? new(source.Height, source.Width) : new(source.Width, source.Height);
        return new(size, canWait: true, forget: _ => made.Remove(wanted), paint: canvas =>
        {
            using var shader = pixels;
            using var tinting = Painter.Filter(Of(shade), Of(dye));
            using var paint = new SKPaint { Shader = shader, ColorFilter = tinting, BlendMode = SKBlendMode.Src };
            canvas.DrawPaint(paint);
        });
    }

    private static Color Of(SKColor colour) => new(colour.Red / 255f, colour.Green / 255f, colour.Blue / 255f, colour.Alpha / 255f);
}
