using System.Collections.Concurrent;
using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

/// <summary>A vector picture from content/art: a whole file ("props/rock") or one group of a sheet ("props/forest#rock").</summary>
public sealed class Picture : IReadable<Picture>
{
    /// <summary>SVG pixels to a world unit.</summary>
    public const float PixelsPerUnit = 100;

    private static readonly ConcurrentDictionary<string, Picture> known = [];
    private readonly ArtFile file;
    private readonly string? id;
    private readonly Lazy<SKPicture> drawing;
    private Rect? box;

    private Picture(string name, ArtFile file, string? id)
    {
        (Name, this.file, this.id) = (name, file, id);
        drawing = new(() => file.Record(id));
    }

    public string Name { get; }

    /// <summary>What it covers around its pivot, in world units.</summary>
    public Rect Box => box ??= ToUnits(file.FixedBox(id) ?? SKRect.Inflate(Drawing.CullRect, 1, 1));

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

    /// <summary>A bitmap at least that many pixels high. It belongs to the cache, so use it at once.</summary>
    public SKImage ToBitmap(int height) => Rasters.Near(this, Size * height / Size.Y, SKColors.White, out _);

    public override string ToString() => Name;

    private static Rect ToUnits(SKRect pixels) =>
        new(new Vector2(pixels.Left, -pixels.Bottom) / PixelsPerUnit, new Vector2(pixels.Right, -pixels.Top) / PixelsPerUnit);
}
