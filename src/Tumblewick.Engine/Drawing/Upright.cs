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
internal struct HeldPixels
{
    private nint image;

    public SKPixmap? Pixels { get; private set; }

    public void Hold(SKImage bitmap)
    {
        Release();
        Pixels = bitmap.PeekPixels();
        Raster.Ref(image = bitmap.Handle);
    }

    public void Release()
    {
        Pixels?.Dispose();
        Pixels = null;
        if (image != 0)
            Raster.Unref(image);
        image = 0;
    }
}
