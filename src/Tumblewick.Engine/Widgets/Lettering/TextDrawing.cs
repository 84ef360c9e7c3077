using SkiaSharp;

namespace Tumblewick.Engine.Widgets.Lettering;

/// <summary>All that decides how a text looks.</summary>
internal readonly record struct TextLook(
    string Value, string Language, float Size, Vector2 Box, Alignment Align, Color Ink, float Outline, Color OutlineColor, Picture? Icon);

/// <summary>A text's letters with their outline and icons, laid out again only when its look changes.</summary>
internal sealed class TextDrawing : CachedDrawing
{
    private const float Unit = Picture.PixelsPerUnit;

    /// <summary>The outline is repeated lower down by this share of its thickness, which stands the letters off the page.</summary>
    private const float Drop = 0.4f;

    private TextLook look;
    private Paragraph paragraph = null!;

    public Rect Area { get; private set; }

    public float FittedSize => paragraph.Size / Unit;

    private float Thickness => look.Outline * paragraph.Size;

    public TextDrawing Of(in TextLook wanted)
    {
        if (look == wanted)
            return this;
        look = wanted;
        Forget();
        paragraph?.Dispose();
        paragraph = new Paragraph(look.Value, look.Language, look.Size * Unit, look.Box * Unit, (int)look.Align / 2f, look.Outline);
        var ink = paragraph.Outline.Bounds;
        foreach (var icon in paragraph.Icons)
            ink.Union(SKRect.Create(icon.X - (paragraph.IconSize / 2), icon.Y - (paragraph.IconSize / 2), paragraph.IconSize, paragraph.IconSize));
        if (!ink.IsEmpty)
            ink.Inflate(Thickness + 1, (Thickness * (1 + Drop)) + 1);
        Area = new(new Vector2(ink.Left, -ink.Bottom) / Unit, new Vector2(ink.Right, -ink.Top) / Unit);
        return this;
    }

    public void Draw(Painter painter, float opacity) => Draw(painter, Area, Color.White.WithAlpha(opacity));

    protected override void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        if (paragraph.Rim is { } rim)
        {
            paint.Color = look.OutlineColor.ToSkia();
            canvas.DrawPath(rim, paint);
            // Copied, since filling the rim is most of what a counting number costs in each frame.
            using var stroked = canvas.Surface!.Snapshot();
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.SetMatrix(SKMatrix.CreateTranslation(0, Thickness * Drop * canvas.TotalMatrix.ScaleY));
            canvas.DrawImage(stroked, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
        }
        paint.Color = look.Ink.ToSkia();
        canvas.DrawPath(paragraph.Outline, paint);

        if (look.Icon is not { } icon)
            return;
        var scale = paragraph.IconSize / Unit / icon.Size.X;
        foreach (var place in paragraph.Icons)
            canvas.DrawPicture(icon.Drawing, SKMatrix.CreateScaleTranslation(scale, scale, place.X, place.Y));
    }
}
