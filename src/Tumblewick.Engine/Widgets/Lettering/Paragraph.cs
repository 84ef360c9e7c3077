using SkiaSharp;

namespace Tumblewick.Engine.Widgets.Lettering;

/// <summary>A text wrapped and shrunk into a box: its outlines and icon places, around the box's centre with y down.</summary>
internal sealed class Paragraph : IDisposable
{
    private const float LineHeight = 1.22f;
    private const float CapHeight = 0.71f;
    private const float ShrinkStep = 0.96f;

    /// <summary>How much smaller the letters of a label may be to keep it on one line.</summary>
    private const float FewerLinesShare = 0.9f;

    /// <summary>What a line that begins awkwardly costs, against the squared share of the width that each line leaves empty.</summary>
    private const float AwkwardCost = 0.1f;

    private readonly List<Word> words;
    private readonly Piece[] pieces;
    private readonly List<Line> lines = [];

    /// <summary>A box side of 0 sets no limit. Alignment runs from 0 (left) to 1 (right).</summary>
    /// <param name="rim">The thickness of a rim round the letters, as a share of the font size; 0 for none.</param>
    public Paragraph(string text, string language, float size, Vector2 box, float alignment, float rim)
    {
        pieces = [.. Words.Of(text)];
        words = [.. pieces.Select(piece => new Word(piece.Text, language, 2 * rim * Typeface.Em))];
        Fit(size, box, int.MaxValue);
        // In a box of bounded height, a label on one line reads better than on two in letters a little larger.
        if (lines.Count == 2 && box.X > 0 && box.Y > 0 && Size is var larger && Fit(size, box, 1) < FewerLinesShare * larger)
            Fit(size, box, 2);
        if (box.X > 0)
            Balance(box.X / Scale);
        Lines = [.. lines.Select(line => string.Concat(words[line.Start..line.End].Select(word => word.Text)).TrimStart('\n'))];
        LineWidths = [.. lines.Select(line => line.Width * Scale)];
        Outline = Place(box.X, alignment, word => word.Outline, Icons);
        Rim = rim > 0 ? Place(box.X, alignment, word => word.Rim!, icons: null) : null;
        words.ForEach(word => word.Dispose());
    }

    /// <summary>The font size after shrinking.</summary>
    public float Size { get; private set; }
    public SKPath Outline { get; }

    /// <summary>What each line says.</summary>
    public List<string> Lines { get; }
    public List<float> LineWidths { get; }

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

    /// <summary>Shrinks the text from a size until it fits its box in at most that many lines, and returns the size.</summary>
    private float Fit(float size, Vector2 box, int most)
    {
        Size = size;
        while ((!Wrap(box) || lines.Count > most) && Size > size / 10)
            Size *= ShrinkStep;
        return Size;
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
            if (word.IsBreak || (MayBegin(i) && line.Width > 0 && pen + word.Width > limit))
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

    /// <summary>
    /// Breaks each run between line breaks anew over as many lines as it took, so that the lines are as even as they can
    /// be and begin where the script reads best.
    /// </summary>
    private void Balance(float limit)
    {
        var balanced = new List<Line>();
        for (int first = 0; first < lines.Count;)
        {
            int last = first;
            while (last + 1 < lines.Count && !words[lines[last + 1].Start].IsBreak)
                last++;
            balanced.AddRange(Balance(lines[first].Start, lines[last].End, last - first + 1, limit) ?? lines[first..(last + 1)]);
            first = last + 1;
        }
        lines.Clear();
        lines.AddRange(balanced);
    }

    /// <summary>The best of the ways to lay words from..to over that many lines, or null when none fits.</summary>
    private List<Line>? Balance(int from, int to, int count, float limit)
    {
        if (count == 1)
            return [Measure(from, to)];
        List<int> starts = [from, .. Enumerable.Range(from + 1, Math.Max(0, to - from - 1)).Where(MayBegin)];
        int n = starts.Count;
        // cost[k, i]: the least cost of laying the words from starts[i] on over k + 1 lines.
        var cost = new float[count, n];
        var next = new int[count, n];
        for (int k = 0; k < count; k++)
        {
            for (int i = 0; i < n; i++)
            {
                cost[k, i] = float.PositiveInfinity;
                if (k == 0)
                {
                    cost[k, i] = Cost(Measure(starts[i], to), limit);
                    continue;
                }
                for (int j = i + 1; j < n && Measure(starts[i], starts[j]).Width <= limit; j++)
                {
                    float rest = cost[k - 1, j] + Cost(Measure(starts[i], starts[j]), limit) + (pieces[starts[j]].Awkward ? AwkwardCost : 0);
                    if (rest < cost[k, i])
                        (cost[k, i], next[k, i]) = (rest, j);
                }
            }
        }
        if (float.IsPositiveInfinity(cost[count - 1, 0]))
            return null;
        var laid = new List<Line>();
        int at = 0;
        for (int k = count - 1; k > 0; k--)
        {
            laid.Add(Measure(starts[at], starts[next[k, at]]));
            at = next[k, at];
        }
        laid.Add(Measure(starts[at], to));
        return laid;
    }

    /// <summary>Whether a line may begin at a word: not at a blank, nor at a word that holds on to the one before.</summary>
    private bool MayBegin(int word) => !words[word].IsBlank && !words[word].IsBreak && !pieces[word].Joined;

    private static float Cost(Line line, float limit) =>
        line.Width > limit ? float.PositiveInfinity : MathF.Pow((limit - line.Width) / limit, 2);

    /// <summary>A line of the words from..to, blanks at its end left out.</summary>
    private Line Measure(int from, int to)
    {
        int end = to;
        while (end > from && words[end - 1].IsBlank)
            end--;
        return new Line(from, end, words[from..end].Sum(word => word.Width));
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
