using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

/// <summary>Which square blocks of a bitmap hold a pixel that is not wholly clear.</summary>
internal sealed class FilledBlocks
{
    public const int Side = 32;

    /// <summary>Smaller bitmaps are not worth it.</summary>
    public const int Smallest = 128 * 128;

    private const int Kept = 256;

    private const int Rim = 2;

    private readonly bool[] filled;

    private FilledBlocks(int columns, int rows) => (Columns, Rows, filled) = (columns, rows, new bool[columns * rows]);

    public int Columns { get; }

    public int Rows { get; }

    public bool this[int column, int row] => filled[(row * Columns) + column];

    /// <summary>
    /// The blocks of a bitmap, or none if its pixels cannot be read, too few blocks are clear to leave out, or its rim is not clear:
    /// a clip moves the edge of a scaled or turned bitmap by a pixel here and there, which shows only where the edge has colour.
    /// </summary>
    public static FilledBlocks? Of(SKImage image, Dictionary<uint, FilledBlocks?> kept)
    {
        if (kept.TryGetValue(image.UniqueId, out var known))
            return known;
        if (kept.Count >= Kept)
            kept.Clear();
        return kept[image.UniqueId] = Read(image);
    }

    /// <summary>
    /// Whether the pixels round a bitmap's edge are wholly clear, as far in as a clip may move its edge when it is turned. False if
    /// they cannot be read.
    /// </summary>
    public static bool HasClearRim(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888) || image.Width <= 2 * Rim || image.Height <= 2 * Rim)
            return false;
        var all = pixels.GetPixelSpan<uint>();
        var stride = pixels.RowBytes / sizeof(uint);
        for (var y = 0; y < image.Height; y++)
        {
            var row = all.Slice(y * stride, image.Width);
            if (y < Rim || y >= image.Height - Rim ? !IsClear(row) : !IsClear(row[..Rim]) || !IsClear(row[^Rim..]))
                return false;
        }
        return true;
    }

    private static bool IsClear(ReadOnlySpan<uint> pixels)
    {
        foreach (var pixel in pixels)
            if ((pixel >> 24) != 0)
                return false;
        return true;
    }

    private static FilledBlocks? Read(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888))
            return null;
        var blocks = new FilledBlocks((image.Width + Side - 1) / Side, (image.Height + Side - 1) / Side);
        var all = pixels.GetPixelSpan<uint>();
        var stride = pixels.RowBytes / sizeof(uint);
        var count = 0;
        for (var y = 0; y < image.Height; y++)
        {
            var row = all.Slice(y * stride, image.Width);
            for (var x = 0; x < image.Width; x++)
                if ((row[x] >> 24) == 0)
                    continue;
                else if (Math.Min(Math.Min(x, y), Math.Min(image.Width - 1 - x, image.Height - 1 - y)) < Rim)
                    return null;
                else if (!blocks.filled[((y / Side) * blocks.Columns) + (x / Side)])
                {
                    blocks.filled[((y / Side) * blocks.Columns) + (x / Side)] = true;
                    count++;
                }
        }
        // A clip costs something too: a bitmap that is mostly filled is drawn whole.
        return count * 4 > blocks.filled.Length * 3 ? null : blocks;
    }
}
