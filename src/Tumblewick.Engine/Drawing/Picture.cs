using System.Collections.Concurrent;
using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

/// <summary>A vector picture from content/art: a whole file ("props/rock") or one group of a sheet ("props/forest#rock").</summary>
public sealed class Picture : IReadable<Picture>
{
    /// <summary>SVG pixels to a world unit.</summary>
    public const float PixelsPerUnit = 100;

    private static readonly ConcurrentDictionary<string, Picture> known = [], composed = [];
    private readonly ArtFile? file;
    private readonly string? id;
    private readonly Lazy<SKPicture> drawing;
    private Rect? box;

    private Picture(string name, ArtFile file, string? id)
    {
        (Name, this.file, this.id) = (name, file, id);
        drawing = new(() => file.Record(id));
    }

    private Picture(string name, Rect box, Func<SKPicture> record) => (Name, this.box, drawing) = (name, box, new(record));

    public string Name { get; }

    /// <summary>What it covers around its pivot, in world units.</summary>
    public Rect Box => box ??= ToUnits(file!.FixedBox(id) ?? SKRect.Inflate(Drawing.CullRect, 1, 1));

    public Vector2 Size => Box.Size;

    /// <summary>The vector drawing in SVG pixels, parsed when it is first needed: a headless run seldom needs it.</summary>
    internal SKPicture Drawing => drawing.Value;

    internal RasterSet Rasters { get; } = new();

    /// <summary>The picture of that name, or null if there is none.</summary>
    public static Picture? Find(string name)
    {
        if (known.TryGetValue(name, out var picture))
            return picture;
        var parts = name.Split('#', 2);
        var id = parts.Length > 1 ? parts[1] : null;
        return ArtFile.Open(parts[0]) is { } file && (id is null || file.Has(id)) ? known.GetOrAdd(name, new Picture(name, file, id)) : null;
    }

    public static Picture Load(string name) => Find(name) ?? throw new ContentException(ContentFiles.Shown("art/" + name), 0, "there is no such picture");

    public static Picture Read(Node node) => Find(node.Text) ?? throw node.Error($"there is no picture '{node.Text}'");

    /// <summary>The pictures of a sheet, or the one picture of a file that is no sheet.</summary>
    public static IReadOnlyList<Picture> AllIn(string fileName) =>
        ArtFile.Open(fileName)?.Ids is { Count: > 0 } ids ? [.. ids.Select(id => Load($"{fileName}#{id}"))] : [Load(fileName)];

    /// <summary>One of the pictures that make up a composed one, placed in that picture's space and tinted as a sprite tints it.</summary>
    public sealed record Part(Picture Picture, Matrix3x2 Place, Color Tint);

    /// <summary>
    /// One picture of several laid over each other, the first at the back. Drawn as one bitmap, a stack costs the drawing of one:
    /// the tiles of a pipe grid, four pictures deep, took a quarter of the processor time of a win's zoom at 1080x1920. The same
    /// parts give the same picture.
    /// </summary>
    public static Picture Composed(IReadOnlyList<Part> parts)
    {
        var name = new System.Text.StringBuilder();
        var box = parts[0].Picture.Box.Transformed(parts[0].Place);
        for (var i = 0; i < parts.Count; i++)
        {
            var (picture, m, tint) = parts[i];
            name.Append(i == 0 ? "" : " + ").Append(picture.Name).Append(FormattableString.Invariant($" [{m.M11} {m.M12} {m.M21} {m.M22} {m.M31} {m.M32}] {tint.R} {tint.G} {tint.B}"));
            var covered = picture.Box.Transformed(m);
            box = new(Vector2.Min(box.Min, covered.Min), Vector2.Max(box.Max, covered.Max));
        }
        var key = name.ToString();
        if (composed.TryGetValue(key, out var known))
            return known;
        var laid = parts.ToArray();
        return composed.GetOrAdd(key, new Picture(key, box, () => Record(laid, box)));
    }

    /// <summary>Draws the parts in SVG pixels, whose y runs down.</summary>
    private static SKPicture Record(Part[] parts, Rect box)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Inflate(new SKRect(box.Min.X * PixelsPerUnit, -box.Max.Y * PixelsPerUnit, box.Max.X * PixelsPerUnit, -box.Min.Y * PixelsPerUnit), 1, 1));
        var (toUnits, toPixels) = (Matrix3x2.CreateScale(1 / PixelsPerUnit, -1 / PixelsPerUnit), Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit));
        foreach (var (picture, place, tint) in parts)
        {
            var m = toUnits * place * toPixels;
            using var filter = tint.WithAlpha(1) == Color.White ? null : Painter.Filter(tint, Color.Clear);
            using var paint = filter is null ? null : new SKPaint { ColorFilter = filter };
            var matrix = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
            canvas.DrawPicture(picture.Drawing, in matrix, paint);
        }
        return recorder.EndRecording();
    }

    /// <summary>A bitmap at least that many pixels high. It belongs to the cache, so use it at once.</summary>
    public SKImage ToBitmap(int height) => Rasters.Near(this, Size * height / Size.Y, SKColors.White, out _);

    public override string ToString() => Name;

    private static Rect ToUnits(SKRect pixels) =>
        new(new Vector2(pixels.Left, -pixels.Bottom) / PixelsPerUnit, new Vector2(pixels.Right, -pixels.Top) / PixelsPerUnit);
}
