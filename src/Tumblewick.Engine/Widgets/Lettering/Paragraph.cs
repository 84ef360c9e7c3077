using SkiaSharp;

namespace Tumblewick.Engine.Widgets.Lettering;

/// <summary>A text wrapped and shrunk into a box: its outlines and icon places, around the box's centre with y down.</summary>
internal sealed class Paragraph : IDisposable
{
    private const float LineHeight = 1.22f;
    private const float CapHeight = 0.71f;
    private const float ShrinkStep = 0.96f;

    private readonly List<Word> words;
    private readonly List<Line> lines = [];

    /// <summary>A box side of 0 sets no limit. Alignment runs from 0 (left) to 1 (right).</summary>
    /// <param name="rim">The thickness of a rim round the letters, as a share of the font size; 0 for none.</param>
    public Paragraph(string text, string language, float size, Vector2 box, float alignment, float rim)
    {
        words = [.. Words.Of(text).Select(piece => new Word(piece, language, 2 * rim * Typeface.Em))];
        Size = size;
        while (!Wrap(box) && Size > size / 10)
            Size *= ShrinkStep;
        Outline = Place(box.X, alignment, word => word.Outline, Icons);
        Rim = rim > 0 ? Place(box.X, alignment, word => word.Rim!, icons: null) : null;
        words.ForEach(word => word.Dispose());
    }

    /// <summary>The font size after shrinking.</summary>
    public float Size { get; }
    public SKPath Outline { get; }

    /// <summary>What the rim covers, to be filled behind the letters.</summary>
    public SKPath? Rim { get; }
    public List<Vector2> Icons { get; } = [];
    public float IconSize => Word.IconWidth * Scale;

    private float Scale => Size / Typeface.Em;

    public void Dispose()
    {
        Outline.Dispose();
        Rim?.Dispose();
    }

    /// <summary>Breaks the lines at the present size and tells whether they fit.</summary>
    private bool Wrap(Vector2 box)
    {
        float limit = box.X > 0 ? box.X / Scale : float.MaxValue;
        lines.Clear();
        var line = new Line(0, 0, 0);
        float pen = 0;
        for (int i = 0; i < words.Count; i++)
        {
            var word = words[i];
            if (word.IsBreak || (!word.IsBlank && line.Width > 0 && pen + word.Width > limit))
            {
                lines.Add(line);
                (line, pen) = (new Line(i, i, 0), 0);
            }
            pen += word.Width;
            if (!word.IsBlank)
                line = line with { End = i + 1, Width = pen };
        }
        lines.Add(line);

        float height = Size * (1 + (lines.Count - 1) * LineHeight);
        return lines.TrueForAll(each => each.Width <= limit) && (box.Y <= 0 || height <= box.Y);
    }

    /// <summary>Sets one kind of path of the words in their lines, and notes where the icons stand.</summary>
    private SKPath Place(float boxWidth, float alignment, Func<Word, SKPath> path, List<Vector2>? icons)
    {
        using var builder = new SKPathBuilder();
        float middle = -(lines.Count - 1) * LineHeight * Size / 2;
        foreach (var line in lines)
        {
            float x = -boxWidth / 2 + (boxWidth - line.Width * Scale) * alignment;
            foreach (var word in words[line.Start..line.End])
            {
                if (word.IsIcon)
                    icons?.Add(new Vector2(x + IconSize / 2, middle));
                builder.AddPath(path(word), SKMatrix.CreateScaleTranslation(Scale, Scale, x, middle + CapHeight * Size / 2));
                x += word.Width * Scale;
            }
            middle += LineHeight * Size;
        }
        return builder.Detach();
    }

    private readonly record struct Line(int Start, int End, float Width);
}
