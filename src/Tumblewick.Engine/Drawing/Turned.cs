using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

/// <summary>
/// A bitmap drawn turned, sampled once a frame into an upright bitmap of its own, which the frame then copies pixel for pixel.
/// Software samples a turned bitmap in a routine that costs about four times as much for every pixel, and again in every band and
/// area that it reaches; a swaying title and the parts of a figure that moves are the dearest things on a calm screen.
/// </summary>
/// <remarks>
/// Only a bitmap whose rim is clear is taken (<see cref="Rim"/>): a pixel whose samples reach past its edge then comes out clear, as
/// the library draws it. Each pixel is filtered from the four nearest of the bitmap, as the drawing library does, to within a shade.
/// </remarks>
internal sealed class Turned : IUpright, IDisposable
{
    /// <summary>
    /// How many pixels round its edge a bitmap keeps clear to be taken. The library clamps samples that reach past the edge to the
    /// outermost pixels, and draws nothing past it: with those clear, a pixel whose four samples do not all lie inside is clear.
    /// A figure's parts are painted with their colour a pixel in from their edges.
    /// </summary>
    public const int Rim = 1;

    // The bitmap over all its pixels, of which the box's size at the top left holds the sample (Bounds). The box round what turns
    // grows and shrinks by a pixel as it sways, and that of a figure's part that runs takes ever other sizes: a bitmap made over
    // the pixels for each size allocated in each frame that sampled it afresh, some 250 bytes.
    private SKImage? upright;
    // Its pixels, outside the collector's heap: each pose kept of a title that sways holds one of its own, and on that heap they
    // set off one more full collection as the home screen came.
    private nint pixels;
    private int capacity;
    private SKSizeI size;
    private (uint Source, Matrix3x2 ToPixels, SKRectI Within) drawn;

    // The rows filled in under the matrix drawn: a frame fills in only those that it draws again.
    private bool[] rowsFilled = [];

    // What is still to be filled in: the source's pixels, held until then, and where they are taken from.
    private HeldPixels source;
    private (int Stride, int Width, int Height, bool Swap) from;
    private Matrix3x2 toSource;
    private SKRectI covered;
    private FilledBlocks? filled;

    // The matrix that the frame before asked for.
    private Matrix3x2 asked;

    /// <summary>The last frame that used it.</summary>
    public int Pass { get; set; }

    /// <summary>How many pixels the upright bitmap holds.</summary>
    public long PixelCount => (long)size.Width * size.Height;

    /// <summary>Where the upright bitmap lies, in pixels.</summary>
    public SKPointI Corner { get; private set; }

    /// <summary>
    /// The source under that matrix, within the pixels that may be drawn, as an upright bitmap whose top left corner, as large as
    /// <see cref="Bounds"/>, holds it; none if nothing of it falls there. Its pixels are filled in at once, or later if
    /// <paramref name="later"/>, by <see cref="Fill"/> and then <see cref="Done"/>.
    /// </summary>
    /// <param name="pixels">The source's pixels, which it holds with the source until they are filled in.</param>
    /// <param name="blocks">The source's blocks that hold colour, if they are known: where all the samples of some pixels fall in
    /// clear ones, those pixels are clear without being sampled.</param>
    public SKImage? Sample(SKImage image, SKPixmap pixels, in Matrix3x2 toPixels, SKRectI within, bool later, FilledBlocks? blocks = null)
    {
        var box = Box(image, toPixels, within);
        if (box.IsEmpty || !Matrix3x2.Invert(toPixels, out var back))
            return null;
        if (drawn == (image.UniqueId, toPixels, box) && upright is not null)
        {
            if (Array.IndexOf(rowsFilled, false, 0, size.Height) < 0)
                return upright;
        }
        else
        {
            // The box round a turning bitmap grows and shrinks by a pixel; the pixels that hold it only grow, by a little more.
            // Only the box is copied and drawn again: a title that pops up large at first and then sways drew again an area half
            // as large again as itself.
            if (box.Width > size.Width || box.Height > size.Height || upright is null)
                Resize(new(Math.Max(box.Width + (box.Width / 8), size.Width), Math.Max(box.Height + (box.Height / 8), size.Height)));
            (drawn, toSource, covered, Corner, filled) = ((image.UniqueId, toPixels, box), back, box, new(box.Left, box.Top), blocks);
            from = (pixels.RowBytes / sizeof(uint), pixels.Width, pixels.Height, pixels.ColorType != SKImageInfo.PlatformColorType);
            // The rows past what it covers are not shown, and need no filling in.
            Array.Clear(rowsFilled, 0, covered.Height);
            rowsFilled.AsSpan(covered.Height, size.Height - covered.Height).Fill(true);
        }
        // The bitmap is held until its pixels have been read, whatever becomes of it meanwhile.
        Done();
        source.Hold(image, pixels);
        if (!later)
            Finish();
        else
            IsDue = true;
        return upright;
    }

    /// <summary>It holds that bitmap under that matrix, within those pixels, as last sampled.</summary>
    public bool Shows(SKImage image, in Matrix3x2 toPixels, SKRectI within) =>
        upright is not null && drawn == (image.UniqueId, toPixels, Box(image, toPixels, within));

    /// <summary>The pixels round the bitmap under the matrix, within those that may be drawn.</summary>
    private static SKRectI Box(SKImage image, in Matrix3x2 toPixels, SKRectI within)
    {
        var corners = (ReadOnlySpan<Vector2>)[new(0, 0), new(image.Width, 0), new(0, image.Height), new(image.Width, image.Height)];
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var at = Vector2.Transform(corner, toPixels);
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
        }
        return SKRectI.Intersect(new SKRectI((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y), (int)MathF.Ceiling(max.X), (int)MathF.Ceiling(max.Y)), within);
    }

    /// <summary>
    /// The matrix to draw the bitmap under: while it goes on moving, the one last drawn, as long as none of its corners would move
    /// <see cref="Painter.Steady"/> from there; once it stops, the one asked for, so that it comes to rest where it was meant to.
    /// </summary>
    public Matrix3x2 Held(SKImage image, in Matrix3x2 toPixels)
    {
        var moving = toPixels != asked;
        asked = toPixels;
        var before = drawn.ToPixels;
        if (!moving || upright is null || drawn.Source != image.UniqueId)
            return toPixels;
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(0, 0), new(image.Width, 0), new(0, image.Height), new(image.Width, image.Height)])
            if (Vector2.DistanceSquared(Vector2.Transform(corner, toPixels), Vector2.Transform(corner, before)) >= Painter.Steady * Painter.Steady)
                return toPixels;
        return before;
    }

    /// <summary>Its pixels are still to be filled in.</summary>
    public bool IsDue { get; private set; }

    public bool IsDear => true;

    /// <summary>Where the upright bitmap is copied to, in pixels.</summary>
    public SKRectI Bounds => SKRectI.Create(Corner.X, Corner.Y, covered.Width, covered.Height);

    /// <summary>
    /// Fills in the rows of the upright bitmap that lie in these rows of pixels and are not yet filled in under this matrix. Several
    /// threads may fill different rows at once.
    /// </summary>
    public void Fill(int top, int bottom)
    {
        var all = source.Span;
        var count = 0;
        for (var y = Math.Max(top - Corner.Y, 0); y < Math.Min(bottom - Corner.Y, size.Height); y++)
            if (!rowsFilled[y])
            {
                Fill(all, source.Address, y);
                rowsFilled[y] = true;
                count++;
            }
        Interlocked.Add(ref rowsSampled, count);
    }

    /// <summary>How many rows all upright bitmaps have had sampled into them.</summary>
    internal static long RowsSampled => Interlocked.Read(ref rowsSampled);

    private static long rowsSampled;

    /// <summary>Lets go of the source once every row is filled in.</summary>
    public void Done()
    {
        IsDue = false;
        source.Release();
    }

    private void Finish()
    {
        Fill(Corner.Y, Corner.Y + size.Height);
        Done();
    }

    public void Dispose()
    {
        Done();
        Forget();
        BitmapMemory.Give(pixels);
        (pixels, capacity) = (0, 0);
    }

    /// <summary>Lets go of the bitmap over the pixels, which are to move or go.</summary>
    private void Forget()
    {
        upright?.Dispose();
        upright = null;
    }

    private void Resize(SKSizeI to)
    {
        Forget();
        if (to.Width * to.Height > capacity)
        {
            BitmapMemory.Give(pixels);
            (pixels, capacity) = (BitmapMemory.Take((long)to.Width * to.Height * sizeof(uint)), to.Width * to.Height);
        }
        size = to;
        upright = SKImage.FromPixels(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul), pixels, size.Width * sizeof(uint));
        if (rowsFilled.Length < to.Height)
            rowsFilled = new bool[to.Height];
    }

    /// <summary>Samples each pixel's centre of a row, taken back into the source: bilinear, in steps of a 65536th of a source pixel.</summary>
    private unsafe void Fill(ReadOnlySpan<uint> all, nint address, int y)
    {
        const int One = 1 << 16;
        var (stride, width, height) = (from.Stride, from.Width, from.Height);
        ref var first = ref MemoryMarshal.GetReference(all);
        var step = new Vector2(toSource.M11, toSource.M12);
        var (du, dv) = ((int)MathF.Round(step.X * One), (int)MathF.Round(step.Y * One));
        var row = new Span<uint>((uint*)pixels + ((long)y * size.Width), size.Width);
        if (y >= covered.Height)
        {
            row.Clear();
            return;
        }
        // Texel centres lie on the half pixel: the four around a point start at its floor, less a half.
        var start = Vector2.Transform(new Vector2(covered.Left + 0.5f, covered.Top + y + 0.5f), toSource) - new Vector2(0.5f);
        if (!Inside(start.X, step.X, width - 1, covered.Width, out var left, out var right)
            || !Inside(start.Y, step.Y, height - 1, covered.Width, out var top, out var bottom)
            || Math.Max(left, top) >= Math.Min(right, bottom))
        {
            row.Clear();
            return;
        }
        var (begin, end) = (Math.Max(left, top), Math.Min(right, bottom));
        row[..begin].Clear();
        row[end..].Clear();
        var u = (int)MathF.Floor((start.X + (begin * step.X)) * One);
        var v = (int)MathF.Floor((start.Y + (begin * step.Y)) * One);
        ref var into = ref MemoryMarshal.GetReference(row);
        var x = begin;
        if (Avx2.IsSupported)
            x = FillEights(address, ref into, x, end, ref u, ref v, (du, dv));
        for (; x < end; x++, u += du, v += dv)
        {
            var (column, line) = (u >> 16, v >> 16);
            if ((uint)column >= (uint)(width - 1) || (uint)line >= (uint)(height - 1))
            {
                Unsafe.Add(ref into, x) = 0;
                continue;
            }
            ref var near = ref Unsafe.Add(ref first, (line * stride) + column);
            var fx = (uint)(u >> 8) & 0xFF;
            var pixel = Lerp(Lerp(near, Unsafe.Add(ref near, 1), fx), Lerp(Unsafe.Add(ref near, stride), Unsafe.Add(ref near, stride + 1), fx), (uint)(v >> 8) & 0xFF);
            Unsafe.Add(ref into, x) = from.Swap ? (pixel & 0xFF00FF00) | ((pixel >> 16) & 0xFF) | ((pixel & 0xFF) << 16) : pixel;
        }
    }

    /// <summary>
    /// Samples the row eight pixels at a time, as the loop above does one at a time and to the same value, from where it starts up
    /// to the last whole eight; returns where it stopped, and the steps there. Each two samples side by side are read at once.
    /// </summary>
    private unsafe int FillEights(nint address, ref uint into, int x, int end, ref int atU, ref int atV, (int U, int V) step)
    {
        // All that the loop reads is held in locals, which the compiler keeps in registers.
        var (stride, width, height, swap) = (from.Stride, from.Width, from.Height, from.Swap);
        var (u, v) = (atU, atV);
        var lanes = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
        var (us, vs) = (Vector256.Create(u) + (lanes * step.U), Vector256.Create(v) + (lanes * step.V));
        var (eightU, eightV) = (Vector256.Create(step.U * 8), Vector256.Create(step.V * 8));
        var (columns, lines) = (Vector256.Create(width - 1), Vector256.Create(height - 1));
        var (strides, byte_) = (Vector256.Create(stride), Vector256.Create(0xFFu));
        var pairs = Vector256.Create(0, 2, 4, 6, 1, 3, 5, 7);
        var source = (ulong*)address;
        var below = (ulong*)((uint*)address + stride);
        // Eight pixels in a row mostly reach the same blocks as the eight before them, and so are as clear. A block is told by a byte.
        var (blocks, reached, clear) = (filled is { Columns: <= 256, Rows: <= 256 } ? filled : null, -1, false);
        for (; x + 8 <= end; x += 8, us += eightU, vs += eightV, u += step.U * 8, v += step.V * 8)
        {
            if (blocks is not null)
            {
                var now = Reached(u, v, step, width, height);
                if (now != reached)
                    (reached, clear) = (now, IsClear(blocks, now));
                if (clear)
                {
                    Vector256<uint>.Zero.StoreUnsafe(ref Unsafe.Add(ref into, x));
                    continue;
                }
            }
            var (column, line) = (us >> 16, vs >> 16);
            Vector256<uint> a, b, c, d, inside;
            var (first, last, top) = (Math.Min(u, u + (step.U * 7)) >> 16, Math.Max(u, u + (step.U * 7)) >> 16, v >> 16);
            if (top == (v + (step.V * 7)) >> 16 && (uint)top < (uint)(height - 1) && first >= 0 && last - first < 15 && first + 16 <= width)
            {
                // All eight lie on one line of the source and within sixteen pixels of it, as they do where a bitmap is turned
                // a little: those are read as they lie, and each lane picks its own.
                var row = (uint*)address + (top * stride) + first;
                var (left, right) = (column - Vector256.Create(first), column - Vector256.Create(first - 1));
                (a, b) = (Pick(row, left), Pick(row, right));
                (c, d) = (Pick(row + stride, left), Pick(row + stride, right));
                inside = Vector256<uint>.AllBitsSet;
            }
            else
            {
                // Lanes whose four samples do not all fall inside the source come out clear, as in the loop above.
                inside = Vector256.LessThan(column.AsUInt32(), columns.AsUInt32()) & Vector256.LessThan(line.AsUInt32(), lines.AsUInt32());
                var at = Vector256.ConditionalSelect(inside.AsInt32(), (line * strides) + column, Vector256<int>.Zero);
                (a, b) = Apart(Avx2.GatherVector256(source, at.GetLower(), 4), Avx2.GatherVector256(source, at.GetUpper(), 4), pairs);
                (c, d) = Apart(Avx2.GatherVector256(below, at.GetLower(), 4), Avx2.GatherVector256(below, at.GetUpper(), 4), pairs);
            }
            var (fx, fy) = (Weights(us, byte_), Weights(vs, byte_));
            var pixel = Lerp(Lerp(a, b, fx), Lerp(c, d, fx), fy) & inside;
            if (swap)
                pixel = (pixel & Vector256.Create(0xFF00FF00u)) | ((pixel >>> 16) & byte_) | ((pixel & byte_) << 16);
            pixel.StoreUnsafe(ref Unsafe.Add(ref into, x));
        }
        (atU, atV) = (u, v);
        return x;
    }

    /// <summary>The pixel of a row of sixteen at each lane's place in it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe Vector256<uint> Pick(uint* row, Vector256<int> at)
    {
        var (low, high) = (Avx.LoadVector256(row), Avx.LoadVector256(row + 8));
        var further = Vector256.GreaterThan(at, Vector256.Create(7)).AsUInt32();
        return Vector256.ConditionalSelect(further, Avx2.PermuteVar8x32(high, at.AsUInt32()), Avx2.PermuteVar8x32(low, at.AsUInt32()));
    }

    /// <summary>Eight pairs of pixels side by side, in two halves, as the eight left ones and the eight right ones.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector256<uint> Left, Vector256<uint> Right) Apart(Vector256<ulong> first, Vector256<ulong> second, Vector256<int> pairs)
    {
        var (low, high) = (Avx2.PermuteVar8x32(first.AsUInt32(), pairs.AsUInt32()), Avx2.PermuteVar8x32(second.AsUInt32(), pairs.AsUInt32()));
        return (Avx2.Permute2x128(low, high, 0x20), Avx2.Permute2x128(low, high, 0x31));
    }

    /// <summary>
    /// The blocks of the source that the samples of the eight pixels from these steps on reach, as the first and last column and
    /// row of them, a byte each.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Reached(int u, int v, (int U, int V) step, int width, int height)
    {
        var (last, lastLine) = (u + (step.U * 7), v + (step.V * 7));
        var (left, right) = (Math.Clamp(Math.Min(u, last) >> 16, 0, width - 1), Math.Clamp((Math.Max(u, last) >> 16) + 1, 0, width - 1));
        var (top, bottom) = (Math.Clamp(Math.Min(v, lastLine) >> 16, 0, height - 1), Math.Clamp((Math.Max(v, lastLine) >> 16) + 1, 0, height - 1));
        const uint Side = FilledBlocks.Side;
        return (int)(((uint)left / Side) | (((uint)right / Side) << 8) | (((uint)top / Side) << 16) | (((uint)bottom / Side) << 24));
    }

    /// <summary>All those blocks are clear.</summary>
    private static bool IsClear(FilledBlocks blocks, int reached)
    {
        for (var row = (reached >> 16) & 0xFF; row <= reached >>> 24; row++)
            for (var column = reached & 0xFF; column <= ((reached >> 8) & 0xFF); column++)
                if (blocks[column, row])
                    return false;
        return true;
    }

    /// <summary>The weight of the second sample in each lane, a 256th part in its lower byte, for both halves of the lane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Weights(Vector256<int> steps, Vector256<uint> byte_)
    {
        var weight = (steps.AsUInt32() >> 8) & byte_;
        return (weight | (weight << 16)).AsUInt16();
    }

    /// <summary>
    /// As <see cref="Lerp(uint, uint, uint)"/>, in each of eight lanes: each channel in 16 bits of its own, where its products, of
    /// at most 255 times 256, fit.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> Lerp(Vector256<uint> a, Vector256<uint> b, Vector256<ushort> f)
    {
        var (low, g) = (Vector256.Create((ushort)0xFF), Vector256.Create((ushort)256) - f);
        var (first, second) = (a.AsUInt16(), b.AsUInt16());
        var even = (((first & low) * g) + ((second & low) * f)) >>> 8;
        var odd = (((first >>> 8) * g) + ((second >>> 8) * f)) & Vector256.Create((ushort)0xFF00);
        return (even | odd).AsUInt32();
    }

    /// <summary>Two premultiplied pixels mixed, the second by a 256th part: two channels at a time, each in 16 bits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Lerp(uint a, uint b, uint f)
    {
        var g = 256 - f;
        var even = ((((a & 0x00FF00FF) * g) + ((b & 0x00FF00FF) * f)) >> 8) & 0x00FF00FF;
        var odd = (((((a >> 8) & 0x00FF00FF) * g) + (((b >> 8) & 0x00FF00FF) * f)) >> 8) & 0x00FF00FF;
        return even | (odd << 8);
    }

    /// <summary>
    /// The pixels of a row, from <paramref name="first"/> up to <paramref name="end"/>, at which a coordinate that starts at
    /// <paramref name="at"/> and moves by <paramref name="step"/> lies from 0 up to <paramref name="limit"/>: where all four samples
    /// fall inside the source.
    /// </summary>
    private static bool Inside(float at, float step, int limit, int count, out int first, out int end)
    {
        if (Math.Abs(step) < 1e-9f)
        {
            (first, end) = at >= 0 && at < limit ? (0, count) : (0, 0);
            return end > first;
        }
        var (a, b) = ((0 - at) / step, (limit - at) / step);
        var (low, high) = step > 0 ? (a, b) : (b, a);
        first = Math.Clamp((int)MathF.Floor(low), 0, count);
        end = Math.Clamp((int)MathF.Ceiling(high) + 1, 0, count);
        return end > first;
    }
}
