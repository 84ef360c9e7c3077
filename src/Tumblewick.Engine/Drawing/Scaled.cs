using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

/// <summary>
/// A large bitmap drawn scaled, sampled once a frame into an upright bitmap at the scale drawn, which the frame then copies pixel for
/// pixel. Software filters a scaled bitmap at some 3 ns a pixel, the dearest part of a win at 1080x1920, where the scenery's layers
/// cover the screen some two and a half times as the camera closes in; sampled here and copied, the same pixels cost about half.
/// </summary>
/// <remarks>
/// Each pixel comes out as the drawing library draws the bitmap whole on one bitmap under no clip: filtered from the four nearest
/// pixels in sixteenths of a pixel, from where the library finds them. It finds them afresh every <see cref="Run"/> pixels of a row,
/// from the left of the rectangle that it fills, and in between steps from one to the next; where the rectangle reaches past the
/// bitmap's edge, the edge's pixels are taken. Clipped, the library starts afresh where each clipped run starts, and so shifts a
/// sample by a sixteenth here and there; the bitmap sampled here is copied under the same clip, and its pixels do not move. The
/// pixels that an opaque sprite in front hides, which no copy shows, are not sampled at all.
/// </remarks>
internal sealed class Scaled : IUpright, IDisposable
{
    /// <summary>The pixels of a row that the library samples from one start, as many as its buffer of sample places holds.</summary>
    private const int Run = 127;

    /// <summary>A 16 bit number in each of four channels.</summary>
    private const ulong EachChannel = 0x0001_0001_0001_0001;

    /// <summary>Upright bitmaps are taken for bitmaps shrunk by no more than this: past it, most of the source's columns are not read.</summary>
    public const float LeastScale = 0.5f;

    private SKImage? upright;
    // Its pixels, outside the collector's heap and the C library's (BitmapMemory.Map).
    private nint pixels;
    private long capacity, touched;
    private int stride;
    private (uint Source, Matrix3x2 ToPixels, int Alpha, SKRectI Box, SKRectI Hidden) drawn;
    private bool[] rowsFilled = [];

    // What is still to be filled in: the source's pixels, held until then.
    private HeldPixels source;
    private (int Stride, int Width, int Height) from;
    private (float Scale, float Shift) down;
    private int alpha;
    private FilledBlocks? filled;

    // For each column of the box: the first of the two source columns sampled, and the weights of the first and of the second, four
    // times over, one for each channel.
    private int[] columns = [];
    private ulong[] nears = [], fars = [];
    private (int First, int Last) reach;

    // For each column of the source's blocks: the pixels of the box whose samples reach into it, from the first up to the end.
    private (int First, int End)[] reaching = [];

    [ThreadStatic]
    private static ulong[]? mixed;

    /// <summary>The last frame that used it.</summary>
    public int Pass { get; set; }

    /// <summary>How many pixels the upright bitmap has held at most: as many of its memory's pages are the process's.</summary>
    public long PixelCount => touched;

    public SKRectI Bounds => drawn.Box;

    /// <summary>Its pixels are still to be filled in.</summary>
    public bool IsDue { get; private set; }

    public bool IsDear => false;

    /// <summary>Whether a bitmap drawn under the matrix is one that this samples as the library does: only scaled, up or a little down, not flipped.</summary>
    public static bool Takes(in Matrix3x2 toPixels) =>
        toPixels.M12 == 0 && toPixels.M21 == 0 && toPixels.M11 >= LeastScale && toPixels.M22 >= LeastScale && (toPixels.M11 != 1 || toPixels.M22 != 1);

    /// <summary>
    /// The source under that matrix, at that opacity out of 255, within the pixels of the bitmap drawn on, as an upright bitmap
    /// that may reach past <see cref="Bounds"/>, to which it is clipped; none if nothing of it falls there. Its pixels are filled in at once, or later if <paramref name="later"/>, by
    /// <see cref="Fill"/> and then <see cref="Done"/>.
    /// </summary>
    /// <param name="pixels">The source's pixels, which it holds with the source until they are filled in.</param>
    /// <param name="blocks">The source's blocks that hold colour, if they are known: a pixel whose samples all fall in clear ones is clear.</param>
    /// <param name="hidden">Pixels that no copy of it will show, which are left as they are.</param>
    public SKImage? Sample(SKImage image, SKPixmap pixels, in Matrix3x2 toPixels, int alpha, SKRectI within, bool later, FilledBlocks? blocks = null, SKRectI hidden = default)
    {
        var box = Box(image, toPixels, within);
        if (box.Width <= 0 || box.Height <= 0)
            return null;
        var wanted = (image.UniqueId, toPixels, alpha, box, SKRectI.Intersect(hidden, box));
        if (drawn == wanted && upright is not null)
        {
            if (Array.IndexOf(rowsFilled, false, 0, box.Height) < 0)
                return upright;
        }
        else
        {
            Resize(box, within);
            drawn = wanted;
            Array.Clear(rowsFilled, 0, box.Height);
            (this.alpha, filled) = (alpha, blocks);
            from = (pixels.RowBytes / sizeof(uint), pixels.Width, pixels.Height);
            Place(toPixels);
        }
        Done();
        source.Hold(image, pixels);
        if (!later)
        {
            Fill(box.Top, box.Bottom);
            Done();
        }
        else
            IsDue = true;
        return upright;
    }

    /// <summary>The pixels that the library fills with the bitmap under the matrix, within those of the bitmap drawn on: its corners, rounded.</summary>
    public static SKRectI Box(SKImage image, in Matrix3x2 toPixels, SKRectI within)
    {
        var (left, top) = (toPixels.M31, toPixels.M32);
        var (right, bottom) = ((image.Width * toPixels.M11) + toPixels.M31, (image.Height * toPixels.M22) + toPixels.M32);
        var rounded = new SKRectI(Round(left), Round(top), Round(right), Round(bottom));
        return SKRectI.Intersect(rounded, within);
    }

    private static int Round(float at) => (int)MathF.Floor(at + 0.5f);

    /// <summary>A 32.32 fixed point number, as the library takes one from a float.</summary>
    private static long Fixed(float at) => (long)(at * 4294967296f);

    /// <summary>Where each column of the box samples the source, as the library finds it, and how the rows are found.</summary>
    private void Place(in Matrix3x2 toPixels)
    {
        var (across, shift) = (1f / toPixels.M11, -toPixels.M31 * (1f / toPixels.M11));
        down = (1f / toPixels.M22, -toPixels.M32 * (1f / toPixels.M22));
        var (count, last, step) = (drawn.Box.Width, from.Width - 1, Fixed(across));
        if (columns.Length < count)
            (columns, nears, fars) = (new int[count + (count / 8)], new ulong[count + (count / 8)], new ulong[count + (count / 8)]);
        var (place, fresh) = (0L, 0);
        var every = columns.AsSpan(0, count);
        var near = nears.AsSpan(0, count);
        var far = fars.AsSpan(0, count);
        for (var i = 0; i < every.Length; i++, fresh--, place += step)
        {
            // Half a pixel back: the four nearest lie round the point under the pixel's centre.
            if (fresh == 0)
                (place, fresh) = (Fixed(((drawn.Box.Left + i + 0.5f) * across) + shift) - (1L << 31), Run);
            var at = (int)(place >> 16);
            var (first, second) = ((at >> 16) + 0, (at >> 16) + 1);
            var weight = (at >> 12) & 15;
            if (first < 0 || second > last)
            {
                (first, second) = (Math.Clamp(first, 0, last), Math.Clamp(second, 0, last));
                // Past an edge both samples are the edge's, and the weights do not matter.
                weight = second == first ? 0 : weight;
            }
            every[i] = first;
            (near[i], far[i]) = ((ulong)(16 - weight) * EachChannel, (ulong)weight * EachChannel);
        }
        reach = (columns[0], Math.Min(columns[count - 1] + 1, last));
        if (filled is null)
            return;
        if (reaching.Length < filled.Columns)
            reaching = new (int, int)[filled.Columns];
        var (reached, passed) = (0, 0);
        for (var block = 0; block < filled.Columns; block++)
        {
            var (left, right) = (block * FilledBlocks.Side, ((block + 1) * FilledBlocks.Side) - 1);
            while (reached < count && columns[reached] + 1 < left)
                reached++;
            while (passed < count && columns[passed] <= right)
                passed++;
            reaching[block] = (reached, Math.Max(reached, passed));
        }
    }

    /// <summary>
    /// Fills in the rows of the upright bitmap that lie in these rows of pixels and are not yet filled in. Several threads may fill
    /// different rows at once.
    /// </summary>
    public void Fill(int top, int bottom)
    {
        var box = drawn.Box;
        var count = 0;
        for (var y = Math.Max(top, box.Top); y < Math.Min(bottom, box.Bottom); y++)
            if (!rowsFilled[y - box.Top])
            {
                FillRow(y);
                rowsFilled[y - box.Top] = true;
                count++;
            }
        Interlocked.Add(ref rowsSampled, count);
    }

    /// <summary>How many rows all upright bitmaps of scaled ones have had sampled into them.</summary>
    internal static long RowsSampled => Interlocked.Read(ref rowsSampled);

    private static long rowsSampled;

    /// <summary>How many pixels all upright bitmaps of scaled ones hold, as far as their pages have been touched.</summary>
    internal static long PixelsHeld => Interlocked.Read(ref pixelsHeld);

    private static long pixelsHeld;

    /// <summary>
    /// Samples a row: first the two source rows are mixed, column by column, in sixteenths; then each pixel mixes two columns of
    /// that. Each channel is held in 16 bits, where the products, at most 255 times 256, fit, and the sum comes out as the library's.
    /// </summary>
    private unsafe void FillRow(int y)
    {
        var box = drawn.Box;
        var at = (int)((Fixed(((y + 0.5f) * down.Scale) + down.Shift) - (1L << 31)) >> 16);
        var (first, second) = (Math.Clamp(at >> 16, 0, from.Height - 1), Math.Clamp((at + 65536) >> 16, 0, from.Height - 1));
        var weight = (at >> 12) & 15;
        var into = new Span<uint>((uint*)pixels + ((long)(y - box.Top) * stride), box.Width);
        var all = source.Address;
        var upper = (uint*)all + ((long)first * from.Stride);
        var lower = (uint*)all + ((long)second * from.Stride);
        var span = reach.Last - reach.First + 1;
        if (mixed is null || mixed.Length < span + 8)
            mixed = new ulong[Math.Max(span + 8, 4096)];
        fixed (ulong* rows = mixed)
        fixed (int* places = columns)
        fixed (ulong* near = nears)
        fixed (ulong* far = fars)
        {
            if (filled is { } blocks)
            {
                // Runs of blocks that hold colour in either source row, each sampled over the pixels that reach it; the pixels
                // between them sample only clear blocks, and are clear.
                var (above, below, done) = (first / FilledBlocks.Side, second / FilledBlocks.Side, 0);
                for (var block = reach.First / FilledBlocks.Side; block <= reach.Last / FilledBlocks.Side; block++)
                {
                    if (!blocks[block, above] && !blocks[block, below])
                        continue;
                    var last = block;
                    while (last < reach.Last / FilledBlocks.Side && (blocks[last + 1, above] || blocks[last + 1, below]))
                        last++;
                    var (left, end) = (Math.Max(reaching[block].First, done), reaching[last].End);
                    if (end > left)
                    {
                        into[done..left].Clear();
                        Sample(y, upper, lower, weight, rows, places, ((nint)near, (nint)far), into, left, end);
                        done = end;
                    }
                    block = last;
                }
                into[done..].Clear();
                return;
            }
            Sample(y, upper, lower, weight, rows, places, ((nint)near, (nint)far), into, 0, box.Width);
        }
    }

    /// <summary>Samples the pixels of a row from <paramref name="left"/> up to <paramref name="end"/>, but those hidden.</summary>
    private unsafe void Sample(int y, uint* upper, uint* lower, int weight, ulong* rows, int* places, (nint Near, nint Far) parts, Span<uint> into, int left, int end)
    {
        var (box, hidden) = (drawn.Box, drawn.Hidden);
        if (y >= hidden.Top && y < hidden.Bottom && hidden.Left - box.Left < end && hidden.Right - box.Left > left)
        {
            if (hidden.Left - box.Left > left)
                Sample(upper, lower, weight, rows, places, parts, into, left, hidden.Left - box.Left);
            if (hidden.Right - box.Left < end)
                Sample(upper, lower, weight, rows, places, parts, into, hidden.Right - box.Left, end);
            return;
        }
        Sample(upper, lower, weight, rows, places, parts, into, left, end);
    }

    private unsafe void Sample(uint* upper, uint* lower, int weight, ulong* rows, int* places, (nint Near, nint Far) parts, Span<uint> into, int left, int end)
    {
        Mix(upper, lower, weight, rows, places[left], Math.Min(places[end - 1] + 1, reach.Last));
        Blend(rows, places, parts, into, left, end);
    }

    /// <summary>Mixes the source's two rows in the columns from <paramref name="left"/> to <paramref name="right"/>, kept at their place from the first column reached.</summary>
    private unsafe void Mix(uint* upper, uint* lower, int weight, ulong* into, int left, int right)
    {
        var column = left;
        var pair = Vector256.Create((ushort)((16 - weight) | (weight << 8))).AsSByte();
        if (Avx2.IsSupported)
            for (; column <= right; column += 8)
            {
                // The last eight end at the last column, over some mixed already, where there are eight.
                if (column + 8 > right + 1)
                {
                    if (right + 1 - 8 < reach.First)
                        break;
                    column = right + 1 - 8;
                }
                var (a, b) = (Avx.LoadVector256((byte*)(upper + column)), Avx.LoadVector256((byte*)(lower + column)));
                // Each byte of the upper row beside that of the lower, and their weights beside each other: a mix a channel.
                var (low, high) = (Avx2.MultiplyAddAdjacent(Avx2.UnpackLow(a, b), pair), Avx2.MultiplyAddAdjacent(Avx2.UnpackHigh(a, b), pair));
                var at = (short*)(into + (column - reach.First));
                Avx.Store(at, Avx2.Permute2x128(low, high, 0x20));
                Avx.Store(at + 16, Avx2.Permute2x128(low, high, 0x31));
            }
        for (; column <= right; column++)
        {
            var (a, b) = (upper[column], lower[column]);
            var sum = 0UL;
            for (var shift = 0; shift < 32; shift += 8)
                sum |= (ulong)((((a >> shift) & 0xFF) * (uint)(16 - weight)) + (((b >> shift) & 0xFF) * (uint)weight)) << (shift * 2);
            into[column - reach.First] = sum;
        }
        // A pixel past the right edge reads one more column, with no weight.
        into[right + 1 - reach.First] = into[right - reach.First];
    }

    /// <summary>
    /// Mixes each pixel's two columns of the mixed rows, from <paramref name="left"/> up to <paramref name="end"/>, and takes its
    /// opacity. Four pixels that sample four columns running, as nearly all do at a scale near 1, read them at once.
    /// </summary>
    private unsafe void Blend(ulong* rows, int* places, (nint Near, nint Far) parts, Span<uint> into, int left, int end)
    {
        var x = left;
        var scale = (uint)alpha + 1;
        var near = (ushort*)parts.Near;
        var far = (ushort*)parts.Far;
        fixed (uint* row = into)
        {
            if (Avx2.IsSupported)
            {
                var (opacity, order, running) = (Vector256.Create((ushort)scale), Vector256.Create(0, 2, 4, 6, 0, 0, 0, 0), Vector128.Create(0, 1, 2, 3));
                var origin = rows - reach.First;
                for (; x < end && end - left >= 4; x += 4)
                {
                    // The last four end at the last pixel, over some blended already.
                    x = Math.Min(x, end - 4);
                    var first = places[x];
                    var (nearly, farther) = (Avx.LoadVector256(near + (x * 4)), Avx.LoadVector256(far + (x * 4)));
                    Vector256<ushort> sum;
                    if (Sse2.LoadVector128(places + x) - Vector128.Create(first) == running)
                    {
                        var (these, next) = (Avx.LoadVector256((ushort*)(origin + first)), Avx.LoadVector256((ushort*)(origin + first + 1)));
                        sum = Avx2.ShiftRightLogical(Avx2.Add(Avx2.MultiplyLow(these, nearly), Avx2.MultiplyLow(next, farther)), 8);
                        if (scale < 256)
                            sum = Avx2.ShiftRightLogical(Avx2.MultiplyLow(sum, opacity), 8);
                        Sse2.Store((byte*)(row + x), Sse2.PackUnsignedSaturate(sum.GetLower().AsInt16(), sum.GetUpper().AsInt16()));
                        continue;
                    }
                    // Each pixel's two columns side by side in a lane, beside their weights: the first and third pixels, then the
                    // second and fourth.
                    var a = Vector256.Create(Sse2.LoadVector128((ushort*)(origin + first)), Sse2.LoadVector128((ushort*)(origin + places[x + 2])));
                    var b = Vector256.Create(Sse2.LoadVector128((ushort*)(origin + places[x + 1])), Sse2.LoadVector128((ushort*)(origin + places[x + 3])));
                    a = Avx2.MultiplyLow(a, Avx2.UnpackLow(nearly.AsUInt64(), farther.AsUInt64()).AsUInt16());
                    b = Avx2.MultiplyLow(b, Avx2.UnpackHigh(nearly.AsUInt64(), farther.AsUInt64()).AsUInt16());
                    // The two columns' shares summed in the lower half of each lane, then the sixteenths of both mixes taken off.
                    a = Avx2.ShiftRightLogical(Avx2.Add(a, Avx2.ShiftRightLogical128BitLane(a, 8)), 8);
                    b = Avx2.ShiftRightLogical(Avx2.Add(b, Avx2.ShiftRightLogical128BitLane(b, 8)), 8);
                    if (scale < 256)
                        (a, b) = (Avx2.ShiftRightLogical(Avx2.MultiplyLow(a, opacity), 8), Avx2.ShiftRightLogical(Avx2.MultiplyLow(b, opacity), 8));
                    var packed = Avx2.PackUnsignedSaturate(a.AsInt16(), b.AsInt16()).AsInt32();
                    Sse2.Store((int*)(row + x), Avx2.PermuteVar8x32(packed, order).GetLower());
                }
            }
            for (; x < end; x++)
            {
                var (a, b) = (rows[places[x] - reach.First], rows[places[x] + 1 - reach.First]);
                var (u, v) = ((uint)near[x * 4], (uint)far[x * 4]);
                var pixel = 0u;
                for (var channel = 0; channel < 4; channel++)
                {
                    var sum = (uint)(((((a >> (16 * channel)) & 0xFFFF) * u) + (((b >> (16 * channel)) & 0xFFFF) * v)) & 0xFFFF) >> 8;
                    if (scale < 256)
                        sum = (sum * scale) >> 8;
                    pixel |= sum << (8 * channel);
                }
                row[x] = pixel;
            }
        }
    }

    /// <summary>Lets go of the source once every row is filled in.</summary>
    public void Done()
    {
        IsDue = false;
        source.Release();
    }

    public void Dispose()
    {
        Done();
        upright?.Dispose();
        upright = null;
        BitmapMemory.Unmap(pixels, capacity);
        Interlocked.Add(ref pixelsHeld, -touched);
        (pixels, capacity, touched) = (0, 0, 0);
    }

    /// <summary>
    /// Makes the upright bitmap at least the box's size, and an eighth larger as it grows: a zoom's boxes grow in every frame, and a
    /// bitmap made for each took a tenth of the frame's recording. Its memory is taken once, as large as the bitmap drawn on, and
    /// only the pages that boxes reach come to the process.
    /// </summary>
    private void Resize(SKRectI box, SKRectI within)
    {
        var needed = (long)box.Width * box.Height * sizeof(uint);
        if (needed > capacity)
        {
            upright?.Dispose();
            upright = null;
            BitmapMemory.Unmap(pixels, capacity);
            capacity = Math.Max(needed, (long)within.Width * within.Height * sizeof(uint));
            pixels = BitmapMemory.Map(capacity);
        }
        if (needed / sizeof(uint) > touched)
        {
            Interlocked.Add(ref pixelsHeld, (needed / sizeof(uint)) - touched);
            touched = needed / sizeof(uint);
        }
        if (upright is null || upright.Width < box.Width || upright.Height < box.Height)
        {
            upright?.Dispose();
            var size = new SKSizeI(Math.Min(box.Width + (box.Width / 8), within.Width), Math.Min(box.Height + (box.Height / 8), within.Height));
            stride = size.Width;
            upright = SKImage.FromPixels(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul), pixels, stride * sizeof(uint));
        }
        if (rowsFilled.Length < box.Height)
            rowsFilled = new bool[box.Height + (box.Height / 8)];
    }
}
