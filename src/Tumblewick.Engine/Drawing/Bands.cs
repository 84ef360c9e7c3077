using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

/// <summary>
/// Draws a frame in software on several cores: the frame is recorded, then played into horizontal bands of the bitmap at
/// once. Drawing in software is mostly the filling of pixels, which the bands share out.
/// </summary>
/// <remarks>Every call of a frame comes from one thread. It allocates nothing once the bitmap stays the same.</remarks>
internal sealed class Bands
{
    /// <summary>More bands repay little: the recording and the work outside the bands stay.</summary>
    private const int MostBands = 8;

    private const string Library = "libSkiaSharp";

    private readonly SKPictureRecorder recorder = new();

    /// <summary>Indexes what is recorded by where it draws, so that a band or an area plays only what reaches it.</summary>
    /// <remarks>It lives as long as the process, as the bands do.</remarks>
    private readonly nint index = NewIndex();
    private readonly Band[] bands;
    // Waits that block at once: a band that spun while it waited would cost a calm screen more than its drawing.
    private readonly AutoResetEvent done = new(false);
    private int due;
    private SKCanvas? target;
    private bool shared;
    private SKSizeI size;
    private nint picture;
    private List<SKRectI>? areas;

    private Bands(int count)
    {
        bands = [.. Enumerable.Range(0, count).Select(_ => new Band())];
        for (var i = 1; i < count; i++)
        {
            var band = bands[i];
            new Thread(() => Serve(band)) { IsBackground = true, Name = "Drawing band" }.Start();
        }
    }

    /// <summary>
    /// A band for every other core, since the game's own thread, the painting of bitmaps and the window want the rest.
    /// Null where there is but one core to draw on.
    /// </summary>
    public static Bands? ForThisMachine() =>
        Environment.ProcessorCount > 1 ? new Bands(Math.Clamp(Environment.ProcessorCount / 2, 2, MostBands)) : null;

    /// <summary>One band, drawn on the calling thread: a recording that is played where the frame has changed.</summary>
    public static Bands OnThisThread() => new(1);

    /// <summary>A canvas that records what is drawn on it for <see cref="Play"/>, or null if the target has no pixels of its own to share out.</summary>
    public SKCanvas? Record(SKCanvas canvas)
    {
        if (canvas != target)
            (target, shared) = (canvas, Aim(canvas));
        if (!shared)
            return null;
        var bounds = SKRect.Create(size.Width, size.Height);
        BeginRecording(recorder.Handle, ref bounds, index);
        return recorder.RecordingCanvas;
    }

    /// <summary>
    /// Draws what was recorded onto the target, or only within some areas of its pixels if they are given, and returns when every
    /// band is done. A band that none of the areas fall in is left to sleep.
    /// </summary>
    public void Play(List<SKRectI>? within = null)
    {
        // Through the library's own entry points, since its wrappers would allocate an object in every frame.
        picture = EndRecording(recorder.Handle);
        if (within is not { Count: 0 })
        {
            areas = within;
            var woken = 0;
            for (var i = 1; i < bands.Length; i++)
                woken += (bands[i].Woken = bands[i].Meets(within)) ? 1 : 0;
            due = woken;
            for (var i = 1; i < bands.Length; i++)
                if (bands[i].Woken)
                    bands[i].Due.Set();
            bands[0].Draw(picture, areas);
            if (woken > 0)
                done.WaitOne();
        }
        if (Screen.Witness is { } witness)
            DrawPicture(witness.Handle, picture, 0, 0);
        Unref(picture);
    }

    /// <summary>Cuts the bitmap of a canvas into bands, if it has one. It does not change while the canvas lives.</summary>
    private bool Aim(SKCanvas canvas)
    {
        using var pixels = canvas.Surface?.PeekPixels();
        if (pixels is null || canvas.TotalMatrix != SKMatrix.Identity)
            return false;
        size = new SKSizeI(pixels.Width, pixels.Height);
        var rows = (pixels.Height + bands.Length - 1) / bands.Length;
        for (var i = 0; i < bands.Length; i++)
            bands[i].Cut(pixels, i * rows, Math.Min(rows, pixels.Height - (i * rows)));
        return true;
    }

    private void Serve(Band band)
    {
        while (true)
        {
            band.Due.WaitOne();
            band.Draw(picture, areas);
            if (Interlocked.Decrement(ref due) == 0)
                done.Set();
        }
    }

    [DllImport(Library, EntryPoint = "sk_rtree_factory_new")]
    private static extern nint NewIndex();

    [DllImport(Library, EntryPoint = "sk_picture_recorder_begin_recording_with_bbh_factory")]
    private static extern nint BeginRecording(nint recorder, ref SKRect bounds, nint index);

    [DllImport(Library, EntryPoint = "sk_picture_recorder_end_recording")]
    private static extern nint EndRecording(nint recorder);

    [DllImport(Library, EntryPoint = "sk_canvas_draw_picture")]
    private static extern void DrawPicture(nint canvas, nint picture, nint matrix, nint paint);

    [DllImport(Library, EntryPoint = "sk_picture_unref")]
    private static extern void Unref(nint picture);

    /// <summary>Some rows of the target, with a canvas of their own.</summary>
    private sealed class Band
    {
        private SKSurface? surface;
        private nint canvas;
        private SKRectI rows;

        public AutoResetEvent Due { get; } = new(false);

        /// <summary>Has work in this frame.</summary>
        public bool Woken { get; set; }

        /// <summary>Some of these areas fall in its rows.</summary>
        public bool Meets(List<SKRectI>? areas)
        {
            if (canvas == 0 || areas is null)
                return canvas != 0;
            foreach (var area in areas)
                if (area.Bottom > rows.Top && area.Top < rows.Bottom)
                    return true;
            return false;
        }

        public void Cut(SKPixmap pixels, int top, int height)
        {
            surface?.Dispose();
            (surface, canvas) = (null, 0);
            if (height <= 0)
                return;
            surface = SKSurface.Create(pixels.Info with { Height = height }, pixels.GetPixels() + (top * pixels.RowBytes), pixels.RowBytes);
            surface.Canvas.Translate(0, -top);
            canvas = surface.Canvas.Handle;
            rows = SKRectI.Create(0, top, pixels.Width, height);
        }

        /// <summary>Draws all of its rows, or those in some areas of the whole bitmap, one at a time, so that each clip is a plain rectangle.</summary>
        public void Draw(nint picture, List<SKRectI>? within)
        {
            if (canvas == 0)
                return;
            if (within is null)
            {
                DrawPicture(canvas, picture, 0, 0);
                return;
            }
            foreach (var area in within)
                if (area.Bottom > rows.Top && area.Top < rows.Bottom)
                {
                    surface!.Canvas.Save();
                    surface.Canvas.ClipRect(area);
                    DrawPicture(canvas, picture, 0, 0);
                    surface.Canvas.Restore();
                }
        }
    }
}
