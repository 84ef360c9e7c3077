using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

/// <summary>Which square blocks of a bitmap hold a pixel that is not wholly clear.</summary>
internal sealed class FilledBlocks
{
    public const int Side = 32;

    /// <summary>Smaller bitmaps are not worth it.</summary>
    public const int Smallest = 128 * 128;

    private const int Kept = 256;

    /// <summary>How many pixels round its edge a turned bitmap keeps clear for a clip of its blocks, which filtering reaches past by one.</summary>
    public const int Rim = 2;

    private readonly bool[] filled;

    private FilledBlocks(int columns, int rows) => (Columns, Rows, filled) = (columns, rows, new bool[columns * rows]);

    public int Columns { get; }

    public int Rows { get; }

    public bool this[int column, int row] => filled[(row * Columns) + column];

    /// <summary>
    /// The blocks of a bitmap, or none if its pixels cannot be read, too few blocks are clear to leave out, or its rim is not clear:
    /// a clip moves the edge of a turned bitmap by a pixel here and there, which shows only where the edge has colour.
    /// </summary>
    public static FilledBlocks? Of(SKImage image, Dictionary<uint, FilledBlocks?> kept) => Within(image, kept) is { ClearRim: true } blocks ? blocks : null;

    /// <summary>The blocks of a bitmap whatever its rim holds, or none if its pixels cannot be read or too few blocks are clear.</summary>
    public static FilledBlocks? Within(SKImage image, Dictionary<uint, FilledBlocks?> kept)
    {
        // Read once it is painted, in the next frame that draws it.
        if (Raster.IsUnpainted(image))
            return null;
        return kept.TryGetValue(image.UniqueId, out var known) ? known : Keep(kept, image.UniqueId, Read(image));
    }

    /// <summary>Keeps what was read of a bitmap.</summary>
    public static FilledBlocks? Keep(Dictionary<uint, FilledBlocks?> kept, uint image, FilledBlocks? blocks)
    {
        if (kept.Count >= Kept)
            kept.Clear();
        return kept[image] = blocks;
    }

    /// <summary>
    /// Reads the blocks of a painted bitmap on another thread: the trees of a scenery at 1080x1920 took up to 2 ms of the frame
    /// in which a zoom first scaled them.
    /// </summary>
    public static Task<FilledBlocks?> ReadApart(SKImage image)
    {
        // The shader holds on to the pixels, whose owner may drop them while they are being read.
        var (holding, pixels, width, height) = (image.ToShader(), image.PeekPixels(), image.Width, image.Height);
        return Task.Run(() =>
        {
            using (holding)
            using (pixels)
                return pixels is null ? null : Read(pixels, width, height);
        });
    }

    /// <summary>Whether no pixel within two of its edge has colour.</summary>
    public bool ClearRim { get; private set; } = true;

    /// <summary>
    /// The filled blocks in upright rectangles of the bitmap's pixels: each run of them in a row of blocks, taken down through the
    /// rows below as far as they have the same run. Read in each frame that draws the bitmap, and so a span, which takes no memory.
    /// </summary>
    public ReadOnlySpan<SKRectI> Rectangles => CollectionsMarshal.AsSpan(rectangles ??= Gather());

    private List<SKRectI>? rectangles;
    private int width, height;

    private List<SKRectI> Gather()
    {
        var found = new List<SKRectI>();
        var runs = new List<(int First, int End, int Top, bool Seen)>();
        for (var row = 0; row <= Rows; row++)
        {
            var column = 0;
            for (var open = 0; open < runs.Count; open++)
                runs[open] = runs[open] with { Seen = false };
            while (row < Rows && column < Columns)
            {
                if (!this[column, row])
                {
                    column++;
                    continue;
                }
                var first = column;
                while (column < Columns && this[column, row])
                    column++;
                var at = runs.Count - 1;
                while (at >= 0 && (runs[at].First, runs[at].End) != (first, column))
                    at--;
                if (at >= 0)
                    runs[at] = runs[at] with { Seen = true };
                else
                    runs.Add((first, column, row, true));
            }
            for (var open = runs.Count - 1; open >= 0; open--)
                if (!runs[open].Seen)
                {
                    var (left, right, top) = (runs[open].First, runs[open].End, runs[open].Top);
                    found.Add(new(left * Side, top * Side, Math.Min(right * Side, width), Math.Min(row * Side, height)));
                    runs.RemoveAt(open);
                }
        }
        return found;
    }

    /// <summary>
    /// Whether the pixels round a bitmap's edge are wholly clear, as far in as told: unless told, as far as filtering reaches past
    /// a block that holds colour and a clip of those blocks a pixel more. False if they cannot be read.
    /// </summary>
    public static bool HasClearRim(SKImage image, int rim = Rim)
    {
        Raster.AwaitPainted(image);
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888) || image.Width <= 2 * rim || image.Height <= 2 * rim)
            return false;
        var all = pixels.GetPixelSpan<uint>();
        var stride = pixels.RowBytes / sizeof(uint);
        for (var y = 0; y < image.Height; y++)
        {
            var row = all.Slice(y * stride, image.Width);
            if (y < rim || y >= image.Height - rim ? HasColour(row) : HasColour(row[..rim]) || HasColour(row[^rim..]))
                return false;
        }
        return true;
    }

    /// <summary>The least upright rectangle that holds every pixel of a bitmap that has colour: empty if none has, whole if its pixels cannot be read.</summary>
    public static SKRectI ColourBounds(SKImage image)
    {
        Raster.AwaitPainted(image);
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888))
            return SKRectI.Create(image.Width, image.Height);
        var all = pixels.GetPixelSpan<uint>();
        var stride = pixels.RowBytes / sizeof(uint);
        var (top, bottom, left, right) = (-1, 0, image.Width, 0);
        for (var y = 0; y < image.Height; y++)
        {
            var row = all.Slice(y * stride, image.Width);
            if (!HasColour(row))
                continue;
            (top, bottom) = (top < 0 ? y : top, y + 1);
            // Only what lies past the columns found so far is read.
            for (var x = 0; x < left; x++)
                if ((row[x] >> 24) != 0)
                {
                    left = x;
                    break;
                }
            for (var x = image.Width - 1; x >= right; x--)
                if ((row[x] >> 24) != 0)
                {
                    right = x + 1;
                    break;
                }
        }
        return top < 0 ? SKRectI.Empty : new SKRectI(left, top, right, bottom);
    }

    /// <summary>
    /// An upright rectangle of a bitmap all of whose pixels are opaque, as the inside of a window's frame is, or an empty one. It is
    /// the cross of opaque pixels through the middle, drawn in from all sides as far as need be: the most of it for any shape that
    /// is round or straight about its middle.
    /// </summary>
    public static SKRectI OpaqueInside(SKImage image)
    {
        Raster.AwaitPainted(image);
        using var pixels = image.PeekPixels();
        return OpaqueInside(pixels);
    }

    /// <summary>
    /// Reads the opaque inside of a painted bitmap on another thread (<see cref="OpaqueInside(SKImage)"/>): that of a window's frame
    /// at 1080x1920 took a millisecond and more of the frame in which it had first been copied as before.
    /// </summary>
    public static Task<SKRectI> OpaqueInsideApart(SKImage image)
    {
        // The shader holds on to the pixels, whose owner may drop them while they are being read.
        var (holding, pixels) = (image.ToShader(), image.PeekPixels());
        return Task.Run(() =>
        {
            using (holding)
            using (pixels)
                return OpaqueInside(pixels);
        });
    }

    private static SKRectI OpaqueInside(SKPixmap? pixels)
    {
        if (pixels is null || pixels.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888) || pixels.AlphaType == SKAlphaType.Unpremul)
            return SKRectI.Empty;
        var (width, height) = (pixels.Width, pixels.Height);
        // A bitmap known to be opaque throughout, as a scenery's deep earth is, was read whole as it was made.
        if (pixels.AlphaType == SKAlphaType.Opaque)
            return SKRectI.Create(width, height);
        var all = pixels.GetPixelSpan<uint>();
        var stride = pixels.RowBytes / sizeof(uint);
        static bool Opaque(ReadOnlySpan<uint> all, int stride, int x, int y) => (all[(y * stride) + x] >> 24) == 0xFF;
        var (middleX, middleY) = (width / 2, height / 2);
        if (!Opaque(all, stride, middleX, middleY))
            return SKRectI.Empty;
        var (left, right, top, bottom) = (middleX, middleX, middleY, middleY);
        while (left > 0 && Opaque(all, stride, left - 1, middleY))
            left--;
        while (right < width - 1 && Opaque(all, stride, right + 1, middleY))
            right++;
        while (top > 0 && Opaque(all, stride, middleX, top - 1))
            top--;
        while (bottom < height - 1 && Opaque(all, stride, middleX, bottom + 1))
            bottom++;
        var cross = new SKRectI(left, top, right + 1, bottom + 1);
        static bool AllOpaque(ReadOnlySpan<uint> all, int stride, SKRectI area)
        {
            for (var y = area.Top; y < area.Bottom; y++)
                if (!IsOpaque(all.Slice((y * stride) + area.Left, area.Width)))
                    return false;
            return true;
        }
        // The least inset that leaves only opaque pixels: for a shape convex about its middle, a larger inset does too. Each
        // inset that is opaque is read whole, so none is tried first, as for a panel that is opaque to its edge.
        if (AllOpaque(all, stride, cross))
            return cross;
        var (least, most) = (1, (Math.Min(cross.Width, cross.Height) / 2) + 1);
        while (least < most)
        {
            var inset = (least + most) / 2;
            var inside = SKRectI.Inflate(cross, -inset, -inset);
            if (inside is { Width: > 0, Height: > 0 } && AllOpaque(all, stride, inside))
                most = inset;
            else
                least = inset + 1;
        }
        var found = SKRectI.Inflate(cross, -least, -least);
        return found is { Width: > 0, Height: > 0 } && AllOpaque(all, stride, found) ? found : SKRectI.Empty;
    }

    /// <summary>Every pixel is wholly opaque; it stops at the first that is not.</summary>
    public static bool IsOpaque(ReadOnlySpan<uint> pixels)
    {
        var i = 0;
        for (; i + (4 * Vector256<uint>.Count) <= pixels.Length; i += 4 * Vector256<uint>.Count)
        {
            var all = Vector256.Create(pixels.Slice(i, Vector256<uint>.Count)) & Vector256.Create(pixels.Slice(i + 8, Vector256<uint>.Count))
                & Vector256.Create(pixels.Slice(i + 16, Vector256<uint>.Count)) & Vector256.Create(pixels.Slice(i + 24, Vector256<uint>.Count));
            if ((all >>> 24) != Vector256.Create(0xFFu))
                return false;
        }
        for (; i < pixels.Length; i++)
            if ((pixels[i] >> 24) != 0xFF)
                return false;
        return true;
    }

    /// <summary>
    /// Reads the alpha of every pixel, but for the rest of a block once one of its pixels is found: on a large screen the bitmaps
    /// are large, and this is done on the game's thread as each is first drawn.
    /// </summary>
    private static FilledBlocks? Read(SKImage image)
    {
        Raster.AwaitPainted(image);
        using var pixels = image.PeekPixels();
        return pixels is null ? null : Read(pixels, image.Width, image.Height);
    }

    private static FilledBlocks? Read(SKPixmap pixels, int width, int height)
    {
        if (pixels.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888))
            return null;
        var blocks = new FilledBlocks((width + Side - 1) / Side, (height + Side - 1) / Side) { width = width, height = height };
        var all = pixels.GetPixelSpan<uint>();
        var stride = pixels.RowBytes / sizeof(uint);
        var count = 0;
        for (var y = 0; y < height; y++)
        {
            var row = all.Slice(y * stride, width);
            if (blocks.ClearRim && (y < Rim || y >= height - Rim ? HasColour(row) : HasColour(row[..Rim]) || HasColour(row[^Rim..])))
                blocks.ClearRim = false;
            var first = (y / Side) * blocks.Columns;
            for (var column = 0; column < blocks.Columns; column++)
                if (!blocks.filled[first + column] && HasColour(row.Slice(column * Side, Math.Min(Side, width - (column * Side)))))
                {
                    blocks.filled[first + column] = true;
                    count++;
                }
        }
        // A clip costs something too: a bitmap that is mostly filled is drawn whole.
        return count * 4 > blocks.filled.Length * 3 ? null : blocks;
    }

    /// <summary>Some pixel is not wholly clear.</summary>
    private static bool HasColour(ReadOnlySpan<uint> pixels)
    {
        var i = 0;
        var any = Vector256<uint>.Zero;
        for (; i + Vector256<uint>.Count <= pixels.Length; i += Vector256<uint>.Count)
            any |= Vector256.Create(pixels.Slice(i, Vector256<uint>.Count));
        var rest = 0u;
        for (; i < pixels.Length; i++)
            rest |= pixels[i];
        return (rest >> 24) != 0 || (any >>> 24) != Vector256<uint>.Zero;
    }
}
