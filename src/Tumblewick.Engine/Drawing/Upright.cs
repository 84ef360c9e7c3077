using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

/// <summary>An upright bitmap whose pixels a frame fills in on the bands, each its own rows, before it plays them.</summary>
internal interface IUpright
{
    /// <summary>Where the upright bitmap is copied to, in pixels.</summary>
    SKRectI Bounds { get; }

    /// <summary>How many pixels its memory holds.</summary>
    long PixelCount { get; }

    /// <summary>Fills in the rows of it that lie in these rows of pixels and are still to be filled. Several threads may fill different rows at once.</summary>
    void Fill(int top, int bottom);

    /// <summary>Lets go of what it is filled in from.</summary>
    void Done();

    /// <summary>
    /// Sampling it costs about twice as much again as drawing its pixels, as a turned bitmap's does, and a frame asks for threads
    /// for it; a scaled one's costs less than the library's drawing of it would have, and counts as that.
    /// </summary>
    bool IsDear { get; }
}

/// <summary>
/// The pixels of a bitmap that an upright one is filled in from, held with the bitmap until every row is filled in, whatever
/// becomes of the bitmap meanwhile.
/// </summary>
/// <remarks>
/// Where they lie is kept, and not a pixmap of them: a figure that breathes on a large screen has several parts sampled afresh in
/// each frame, and a pixmap for each took memory in each.
/// </remarks>
internal struct HeldPixels
{
    private nint image;
    private int bytes;

    /// <summary>Where the first of them lies, while they are held.</summary>
    public nint Address { get; private set; }

    public readonly unsafe ReadOnlySpan<uint> Span => new((void*)Address, bytes / sizeof(uint));

    /// <summary>Holds the bitmap with its pixels, as they are seen through that pixmap.</summary>
    public void Hold(SKImage bitmap, SKPixmap pixels)
    {
        Release();
        (Address, bytes) = (pixels.GetPixels(), pixels.BytesSize);
        Raster.Ref(image = bitmap.Handle);
    }

    public void Release()
    {
        (Address, bytes) = (0, 0);
        if (image != 0)
            Raster.Unref(image);
        image = 0;
    }
}
