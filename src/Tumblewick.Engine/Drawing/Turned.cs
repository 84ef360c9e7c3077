using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

/// <summary>
/// A large bitmap drawn turned, sampled once a frame into an upright bitmap of its own, which the frame then copies pixel for pixel.
/// Software samples a turned bitmap in a routine that costs about four times as much for every pixel, and again in every band and
/// area that it reaches; a swaying title is the dearest thing on a calm screen.
/// </summary>
/// <remarks>
/// Only a bitmap whose rim is clear is taken: a pixel whose samples reach past its edge then comes out clear, as none is drawn there
/// otherwise. Each pixel is filtered from the four nearest of the bitmap, as the drawing library does, to within a shade.
/// </remarks>
internal sealed class Turned : IDisposable
{
    private SKImage? upright;
    private uint[] pixels = [];
    private GCHandle pinned;
    private SKSizeI size;
    private (uint Source, Matrix3x2 ToPixels, SKRectI Within) drawn;

    // What is still to be filled in: the source's pixels, held until then, and where they are taken from.
    private nint held;
    private SKPixmap? source;
    private (int Stride, int Width, int Height, bool Swap) from;
    private Matrix3x2 toSource;
    private SKRectI covered;

    /// <summary>The last frame that used it.</summary>
    public int Pass { get; set; }

    /// <summary>How many pixels the upright bitmap holds.</summary>
    public long PixelCount => (long)size.Width * size.Height;

    /// <summary>Where the upright bitmap lies, in pixels.</summary>
    public SKPointI Corner { get; private set; }

    /// <summary>
    /// The source under that matrix, within the pixels that may be drawn, as an upright bitmap; none if nothing of it falls there.
    /// Its pixels are filled in at once, or later if <paramref name="later"/>, by <see cref="Fill"/> and then <see cref="Done"/>.
    /// </summary>
    public SKImage? Sample(SKImage image, SKPixmap pixels, in Matrix3x2 toPixels, SKRectI within, bool later)
    {
        var corners = (ReadOnlySpan<Vector2>)[new(0, 0), new(image.Width, 0), new(0, image.Height), new(image.Width, image.Height)];
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var at = Vector2.Transform(corner, toPixels);
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
        }
        var box = SKRectI.Intersect(new SKRectI((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y), (int)MathF.Ceiling(max.X), (int)MathF.Ceiling(max.Y)), within);
        if (box.IsEmpty || !Matrix3x2.Invert(toPixels, out var back))
        {
            pixels.Dispose();
            return null;
        }
        if (drawn == (image.UniqueId, toPixels, box) && upright is not null)
        {
            pixels.Dispose();
            return upright;
        }
        // The box round a turning bitmap grows and shrinks by a pixel; the upright one only grows, by a little more, so that it
        // stays the same bitmap.
        if (box.Width > size.Width || box.Height > size.Height)
            Resize(new(Math.Max(box.Width + (box.Width / 8), size.Width), Math.Max(box.Height + (box.Height / 8), size.Height)));
        (drawn, toSource, covered, Corner) = ((image.UniqueId, toPixels, box), back, box, new(box.Left, box.Top));
        from = (pixels.RowBytes / sizeof(uint), pixels.Width, pixels.Height, pixels.ColorType != SKImageInfo.PlatformColorType);
        // The bitmap is held until its pixels have been read, whatever becomes of it meanwhile.
        Done();
        source = pixels;
        Ref(held = image.Handle);
        if (!later)
            Finish();
        else
            IsDue = true;
        return upright;
    }

    /// <summary>Its pixels are still to be filled in.</summary>
    public bool IsDue { get; private set; }

    /// <summary>Fills in the rows of the upright bitmap that lie in these rows of pixels. Several threads may fill different rows at once.</summary>
    public void Fill(int top, int bottom)
    {
        var all = MemoryMarshal.Cast<byte, uint>(source!.GetPixelSpan<byte>());
        for (var y = Math.Max(top - Corner.Y, 0); y < Math.Min(bottom - Corner.Y, size.Height); y++)
            Fill(all, y);
    }

    /// <summary>Lets go of the source once every row is filled in.</summary>
    public void Done()
    {
        IsDue = false;
        source?.Dispose();
        source = null;
        if (held != 0)
            Unref(held);
        held = 0;
    }

    private void Finish()
    {
        Fill(Corner.Y, Corner.Y + size.Height);
        Done();
    }

    public void Dispose()
    {
        Done();
        upright?.Dispose();
        if (pinned.IsAllocated)
            pinned.Free();
    }

    private void Resize(SKSizeI to)
    {
        upright?.Dispose();
        if (to.Width * to.Height > pixels.Length)
        {
            if (pinned.IsAllocated)
                pinned.Free();
            pixels = new uint[to.Width * to.Height];
            pinned = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        }
        size = to;
        var info = new SKImageInfo(to.Width, to.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        upright = SKImage.FromPixels(info, pinned.AddrOfPinnedObject(), to.Width * sizeof(uint));
    }

    /// <summary>Samples each pixel's centre of a row, taken back into the source: bilinear, in steps of a 65536th of a source pixel.</summary>
    private void Fill(ReadOnlySpan<uint> all, int y)
    {
        const int One = 1 << 16;
        var (stride, width, height) = (from.Stride, from.Width, from.Height);
        ref var first = ref MemoryMarshal.GetReference(all);
        var step = new Vector2(toSource.M11, toSource.M12);
        var (du, dv) = ((int)MathF.Round(step.X * One), (int)MathF.Round(step.Y * One));
        var row = pixels.AsSpan(y * size.Width, size.Width);
        row.Clear();
        if (y >= covered.Height)
            return;
        // Texel centres lie on the half pixel: the four around a point start at its floor, less a half.
        var start = Vector2.Transform(new Vector2(covered.Left + 0.5f, covered.Top + y + 0.5f), toSource) - new Vector2(0.5f);
        if (!Inside(start.X, step.X, width - 1, covered.Width, out var left, out var right)
            || !Inside(start.Y, step.Y, height - 1, covered.Width, out var top, out var bottom))
            return;
        var (begin, end) = (Math.Max(left, top), Math.Min(right, bottom));
        var u = (int)MathF.Floor((start.X + (begin * step.X)) * One);
        var v = (int)MathF.Floor((start.Y + (begin * step.Y)) * One);
        ref var into = ref MemoryMarshal.GetReference(row);
        for (var x = begin; x < end; x++, u += du, v += dv)
        {
            var (column, line) = (u >> 16, v >> 16);
            if ((uint)column >= (uint)(width - 1) || (uint)line >= (uint)(height - 1))
                continue;
            ref var near = ref Unsafe.Add(ref first, (line * stride) + column);
            var a = near;
            var b = Unsafe.Add(ref near, 1);
            var c = Unsafe.Add(ref near, stride);
            var d = Unsafe.Add(ref near, stride + 1);
            if ((a | b | c | d) == 0)
                continue;
            var fx = (uint)(u >> 8) & 0xFF;
            var pixel = Lerp(Lerp(a, b, fx), Lerp(c, d, fx), (uint)(v >> 8) & 0xFF);
            Unsafe.Add(ref into, x) = from.Swap ? (pixel & 0xFF00FF00) | ((pixel >> 16) & 0xFF) | ((pixel & 0xFF) << 16) : pixel;
        }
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

    [DllImport("libSkiaSharp", EntryPoint = "sk_refcnt_safe_ref")]
    private static extern void Ref(nint handle);

    [DllImport("libSkiaSharp", EntryPoint = "sk_refcnt_safe_unref")]
    private static extern void Unref(nint handle);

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
