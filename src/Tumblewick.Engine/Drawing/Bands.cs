using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

/// <summary>
/// Draws a frame in software on several cores: the frame is recorded, then played into horizontal bands of the bitmap at
/// once. Drawing in software is mostly the filling of pixels, which the bands share out. There are a few bands for each thread
/// that draws, and each thread takes the next band that is left until none is: the rows where the actors are cost many times
/// those of the sky, and a thread that the system holds up leaves its share to the others.
/// </summary>
/// <remarks>
/// What lies at the back and has stood still for a while (<see cref="Still"/>: the sky, the land, a level's scenery) is kept drawn
/// on a bitmap of its own, the still layer, and is copied from there into the areas that the frame draws again, so that only what
/// lies in front is played there. The layer itself is drawn again only where the still renderers change. Every call of a frame
/// comes from one thread. It allocates nothing once the bitmap stays the same.
/// </remarks>
internal sealed class Bands
{
    /// <summary>More threads repay little: the recording and the work outside the bands stay.</summary>
    private const int MostThreads = 8;

    /// <summary>Bands for each thread: enough that the last to be taken are short, few enough that each draw is set up few times.</summary>
    private const int BandsPerThread = 3;

    /// <summary>A band is no lower than this, in pixels: on a small screen, fewer bands cost less to set each draw up in.</summary>
    private const int LeastRows = 80;

    /// <summary>
    /// Pixels for each thread that draws, about a millisecond's work: a frame that changes fewer is drawn on fewer threads, since
    /// each that is woken costs more than it saves in a frame that is soon drawn.
    /// </summary>
    private const long PixelsPerThread = 150_000;

    /// <summary>
    /// On a screen of fewer than a million pixels, a busy frame takes a thread for each such share of it: the frames of a pipe stage
    /// at 540x960, which change two fifths of the screen, took 1.4 to 1.5 ms at p50 on two threads, against 1.1 when each frame was
    /// drawn whole on eight, and 1.1 to 1.2 on three, for 4 to 10% more processor time. At 1080x1920, threads that took a seventh of
    /// the screen's 150,000 pixels each cost a tenth to a third more processor time, and made the p99 of the busy levels no shorter.
    /// </summary>
    private const int BusyShares = 7;

    /// <summary>
    /// Pixels for each thread in a calm frame, one that changes less than half the screen and draws it few times over with few
    /// operations: threads that share a frame cost more processor time in all than fewer that take longer, a fifth more at the home
    /// screen at 1080x1920, and such a frame is soon drawn on few of them all the same.
    /// </summary>
    private const long CalmPixelsPerThread = 500_000;

    /// <summary>
    /// A calm frame that changes a third of the screen or more takes a thread for each such share of it, where that is fewer pixels
    /// than half a million, as on a small screen, where half a million are more than half of it. At 540x960 the home screen drew its frames of
    /// over a third, as its title swayed, on one thread in 2 to 3 ms, where the whole frame on several had taken 1.5; as the title
    /// first swayed, they took 0.95 to 1.3 ms on two threads and 0.83 to 1.16 on three, against 0.85 at p50 for the whole frame on
    /// seven.
    /// </summary>
    private const int WideCalmShares = 8;

    /// <summary>
    /// How many times over a calm frame draws its pixels at most. The home screen and a waiting level draw theirs one and a half to
    /// two times, a level in play three to four; drawn on fewer threads, the levels took up to two milliseconds longer at p99 in
    /// some runs.
    /// </summary>
    private const float CalmDepth = 3;

    /// <summary>
    /// How many operations a calm frame plays at most. The home screen and a waiting level play some fifty, a pop-up a dozen; the
    /// fountain of a win plays four hundred over a sixth of the screen, which took 6 to 7 ms on one thread at 1080x1920.
    /// </summary>
    private const int CalmOperations = 128;

    /// <summary>
    /// How many times a pixel drawn costs a pixel of a turned bitmap sampled into its upright one, over and above its drawing: 4 to 6
    /// ns against 2 to 3 at 1080x1920. A bear and the hero at a question, sampled over most of the sixth of the screen that they
    /// drew, took 5 to 9 ms on one thread.
    /// </summary>
    private const int SampledCost = 2;

    /// <summary>
    /// How many times a pixel drawn costs a pixel of a bitmap that the library samples by its slower routines, over and above its
    /// drawing (<see cref="Painter.Slowly"/>). The bear and the hero mauled at a lost question, their parts turned and their tinge
    /// fading in, drew a sixth of the screen at 1080x1920 on one thread in 6 to 10 ms, where the home screen's frames of as many
    /// pixels took 3 to 5.
    /// </summary>
    private const int SlowCost = 1;

    /// <summary>The layer is chosen from how the renderers at the back fared over this many frames.</summary>
    private const int FramesToGrow = 30;

    /// <summary>A screen without a layer begins one once this many frames running have left the same renderers at the back as before.</summary>
    private const int FramesToStart = 4;

    /// <summary>A layer of fewer renderers saves less than it costs.</summary>
    private const int FewestStill = 2;

    private const string Library = "libSkiaSharp";

    private static readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private static readonly List<SKRectI> none = [];
    private static readonly List<IUpright> noneSampled = [];

    private readonly SKPictureRecorder recorder = new();
    private readonly SKPictureRecorder restRecorder = new();

    /// <summary>Indexes what is recorded by where it draws, so that a band or an area plays only what reaches it.</summary>
    /// <remarks>It lives as long as the process, as the bands do.</remarks>
    private readonly nint index = NewIndex();
    private readonly Band[] bands;

    // All the rows as one band, for a frame that this thread draws alone and that changes few pixels or is calm: the bands would
    // set each operation up again in every one of them that it reaches, which cost a waiting level a tenth of its processor time at
    // 540x960, and the home screen's frames that one thread drew at 1080x1920 a fifth. A busy frame that changes more keeps the
    // bands, whose rows stay at hand while all that lies on them is drawn.
    private readonly Band alone = new();
    private readonly AutoResetEvent[] wake;
    // Waits that block at once: a thread that spun while it waited would cost a calm screen more than its drawing.
    private readonly AutoResetEvent done = new(false);
    private int due;
    private int next;
    private SKCanvas? target;
    private bool shared;
    private SKSizeI size;
    private SKSurface? layer;
    private SKImage? layerImage;
    private bool split;
    private Work work;

    // How many renderers the layer holds, and how many at the back drew as before in each of the last frames.
    private readonly int[] recent = new int[FramesToGrow];
    private readonly int[] sorted = new int[FramesToGrow];
    private int held;
    private int below;
    private int frames;
    private int steered;

    private Bands(int threads)
    {
        bands = [.. Enumerable.Range(0, threads == 1 ? 1 : threads * BandsPerThread).Select(_ => new Band())];
        wake = [.. Enumerable.Range(1, threads - 1).Select(_ => new AutoResetEvent(false))];
        foreach (var due in wake)
            new Thread(() => Serve(due)) { IsBackground = true, Name = "Drawing band" }.Start();
    }

    /// <summary>
    /// A thread for every core but one, which the window and the painting of bitmaps share with the game's own thread while the
    /// bands are drawn. Null where there is but one core to draw on.
    /// </summary>
    public static Bands? ForThisMachine() =>
        Environment.ProcessorCount > 1 ? new Bands(Math.Clamp(Environment.ProcessorCount - 1, 2, MostThreads)) : null;

    /// <summary>One band, drawn on the calling thread: a recording that is played where the frame has changed.</summary>
    public static Bands OnThisThread() => new(1);

    /// <summary>How many renderers, from the back, this frame records for the still layer; none if it keeps no layer.</summary>
    public int Still { get; private set; }

    /// <summary>How many threads drew the last frame played.</summary>
    public int Threads { get; private set; }

    /// <summary>How many runs of rows the last frame played was drawn in, each set up on its own: all of them as one, or its bands with work.</summary>
    public int Runs { get; private set; }

    /// <summary>The layer holds what the <see cref="Still"/> renderers drew in the frame before.</summary>
    public bool HoldsStill => Still > 0 && held == Still;

    /// <summary>
    /// A canvas that records what is drawn on it for <see cref="Play"/>, or null if the target has no pixels of its own to share out.
    /// What the <see cref="Still"/> renderers draw goes on it, and the rest on the canvas that <see cref="Split"/> returns.
    /// </summary>
    public SKCanvas? Record(SKCanvas canvas)
    {
        if (canvas != target)
            (target, shared) = (canvas, Aim(canvas));
        if (!shared)
            return null;
        var bounds = SKRect.Create(size.Width, size.Height);
        BeginRecording(recorder.Handle, ref bounds, index);
        split = false;
        return recorder.RecordingCanvas;
    }

    /// <summary>Ends the recording of the still renderers, and returns the canvas for those in front of them.</summary>
    public SKCanvas Split()
    {
        var bounds = SKRect.Create(size.Width, size.Height);
        work.Still = EndRecording(recorder.Handle);
        BeginRecording(restRecorder.Handle, ref bounds, index);
        split = true;
        return restRecorder.RecordingCanvas;
    }

    /// <summary>
    /// Draws what was recorded onto the target, or only within some areas of its pixels if they are given, and returns when every
    /// band is done. The still layer is drawn again first, wholly or within the areas of it given, unless it is to be dropped. A band
    /// that none of the areas fall in is left to sleep.
    /// </summary>
    /// <param name="depth">How many times over the frame draws the pixels that it changes, on the whole (<see cref="Damage.Depth"/>).</param>
    /// <param name="operations">How many operations it plays there (<see cref="Damage.Played"/>).</param>
    /// <param name="slowly">Where it draws bitmaps that the library samples by its slower routines (<see cref="Painter.Slowly"/>).</param>
    public void Play(List<SKRectI>? within = null, List<SKRectI>? stillWithin = null, List<IUpright>? sampled = null, bool dropStill = false,
        float depth = float.PositiveInfinity, int operations = int.MaxValue, List<SKRectI>? slowly = null)
    {
        work.Due = sampled ?? noneSampled;
        // Through the library's own entry points, since its wrappers would allocate an object in every frame.
        if (split)
            work.Rest = EndRecording(restRecorder.Handle);
        else
            (work.Still, work.Rest) = (EndRecording(recorder.Handle), 0);
        work.Areas = within;
        work.UsesLayer = Still > 0 && split && layerImage is not null;
        if (work.UsesLayer && dropStill)
            (work.UsesLayer, Still, frames) = (false, 0, 0);
        work.LayerAreas = !work.UsesLayer ? none : HoldsStill ? stillWithin : null;
        held = work.UsesLayer ? Still : 0;
        var (withWork, pixels) = (0, 0L);
        foreach (var band in bands)
            if (band.HasWork = band.Meets(work))
                (withWork, pixels) = (withWork + 1, pixels + band.Pixels(work));
        // As many threads as the pixels ask, and those of turned bitmaps that are sampled, this one among them, and no more than
        // there are bands to draw. A calm frame that changes a third of the screen takes one for each eighth of it, if fewer, but for
        // its sampling only as many as on a large one: the home screen's title frames at 540x960 took a tenth more processor time on
        // two. A calm frame also counts the bitmaps that the library samples slowly.
        var screen = (long)size.Width * size.Height;
        var calm = pixels * 2 < screen && depth <= CalmDepth && operations <= CalmOperations;
        var busy = Math.Min(PixelsPerThread, screen / BusyShares);
        var each = !calm ? busy : pixels * 3 >= screen ? Math.Min(CalmPixelsPerThread, screen / WideCalmShares) : CalmPixelsPerThread;
        var cost = pixels + (SampledCost * Sampled(work));
        var asked = calm ? Math.Max((pixels - 1) / each, (cost + (SlowCost * Reached(slowly ?? none, within)) - 1) / CalmPixelsPerThread) : (cost - 1) / each;
        var woken = (int)Math.Clamp(asked, 0, Math.Clamp(withWork - 1, 0, wake.Length));
        Threads = woken + 1;
        Runs = woken == 0 && withWork > 1 && (pixels <= busy || calm) ? 1 : withWork;
        if (Runs == 1 && withWork > 1)
            alone.Draw(work);
        else
        {
            (due, next) = (woken, 0);
            for (var i = 0; i < woken; i++)
                wake[i].Set();
            DrawBands();
            if (woken > 0)
                done.WaitOne();
        }
        if (Screen.Witness is { } witness)
        {
            // The witness is drawn whole, turned bitmaps and all, so that it shows any row that the bands should have filled in.
            foreach (var upright in work.Due)
                upright.Fill(upright.Bounds.Top, upright.Bounds.Bottom);
            DrawPicture(witness.Handle, work.Still, 0, 0);
            if (work.Rest != 0)
                DrawPicture(witness.Handle, work.Rest, 0, 0);
        }
        Unref(work.Still);
        if (work.Rest != 0)
            Unref(work.Rest);
        foreach (var upright in work.Due)
            upright.Done();
        work.Due.Clear();
    }

    /// <summary>
    /// Chooses how many renderers the next frame keeps on the still layer, from how many at the back drew as in the frame before:
    /// as many as stood still in most of the last frames, since the layer is drawn again only where they change. It takes fewer at
    /// once when more have changed for a few frames running, and more only after a while.
    /// </summary>
    public void Steer(int unchanged)
    {
        if (layer is null)
            return;
        recent[frames++ % recent.Length] = unchanged;
        if (Still == 0 && frames >= FramesToStart)
        {
            // A screen that has just come has no layer yet: one is begun at once, of the renderers that stood still in each of
            // its first frames. The home screen drew its sky and hills again in every area of its first thirty frames, as its
            // title popped up and its buttons came in, a sixth of its processor time.
            var least = int.MaxValue;
            for (var back = 1; back <= FramesToStart; back++)
                least = Math.Min(least, recent[(frames - back) % recent.Length]);
            if (least >= FewestStill)
            {
                (Still, below, steered) = (least, 0, frames);
                return;
            }
        }
        if (frames < recent.Length)
            return;
        recent.CopyTo(sorted, 0);
        Array.Sort(sorted);
        var steady = sorted[recent.Length / 5];
        steady = steady < FewestStill ? 0 : steady;
        below = unchanged < Still ? below + 1 : 0;
        if ((below >= 3 && steady < Still) || (steady > Still && frames - steered >= recent.Length))
            (Still, below, steered) = (steady, 0, frames);
    }

    /// <summary>How many pixels of upright bitmaps the frame fills in from turned ones, as far as the areas that it draws reach them.</summary>
    private static long Sampled(in Work work)
    {
        var sum = 0L;
        foreach (var upright in work.Due)
        {
            if (!upright.IsDear)
                continue;
            var bounds = upright.Bounds;
            if (work.Areas is null)
                sum += (long)bounds.Width * bounds.Height;
            else
                foreach (var area in work.Areas)
                    if (SKRectI.Intersect(area, bounds) is { IsEmpty: false } drawn)
                        sum += (long)drawn.Width * drawn.Height;
        }
        return sum;
    }

    /// <summary>How many pixels of these rectangles the areas that a frame draws reach, the whole screen if they are null.</summary>
    private long Reached(List<SKRectI> rectangles, List<SKRectI>? areas)
    {
        var sum = 0L;
        foreach (var rectangle in rectangles)
            if (areas is null)
                sum += Area(SKRectI.Intersect(SKRectI.Create(size), rectangle));
            else
                foreach (var area in areas)
                    sum += Area(SKRectI.Intersect(area, rectangle));
        return sum;
    }

    private static long Area(SKRectI rectangle) => rectangle.IsEmpty ? 0 : (long)rectangle.Width * rectangle.Height;

    /// <summary>Cuts the bitmap of a canvas into bands, if it has one. It does not change while the canvas lives.</summary>
    private bool Aim(SKCanvas canvas)
    {
        using var pixels = canvas.Surface?.PeekPixels();
        if (pixels is null || canvas.TotalMatrix != SKMatrix.Identity)
            return false;
        size = new SKSizeI(pixels.Width, pixels.Height);
        layerImage?.Dispose();
        layer?.Dispose();
        layer = SKSurface.Create(pixels.Info);
        using var layerPixels = layer.PeekPixels();
        layerImage = SKImage.FromPixels(layerPixels);
        (Still, held, below, frames, steered) = (0, 0, 0, 0, 0);
        var count = Math.Clamp(pixels.Height / LeastRows, 1, bands.Length);
        var rows = (pixels.Height + count - 1) / count;
        for (var i = 0; i < bands.Length; i++)
            bands[i].Cut(pixels, layerPixels, layerImage, i * rows, Math.Min(rows, pixels.Height - (i * rows)));
        alone.Cut(pixels, layerPixels, layerImage, 0, pixels.Height);
        return true;
    }

    private void Serve(AutoResetEvent woken)
    {
        while (true)
        {
            woken.WaitOne();
            DrawBands();
            if (Interlocked.Decrement(ref due) == 0)
                done.Set();
        }
    }

    /// <summary>Draws the next band that has work and is left, until none is.</summary>
    private void DrawBands()
    {
        for (var taken = Interlocked.Increment(ref next) - 1; taken < bands.Length; taken = Interlocked.Increment(ref next) - 1)
            if (bands[taken].HasWork)
                bands[taken].Draw(work);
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

    /// <summary>A frame's work for the bands: its recordings, and where they are played.</summary>
    private struct Work
    {
        /// <summary>What the still renderers drew, or the whole frame if it was not split.</summary>
        public nint Still;

        /// <summary>What the renderers in front of them drew, if the frame was split.</summary>
        public nint Rest;

        /// <summary>Where the frame is drawn again; all of it if null.</summary>
        public List<SKRectI>? Areas;

        /// <summary>Where the still layer is drawn again first; all of it if null.</summary>
        public List<SKRectI>? LayerAreas;

        /// <summary>The frame takes what lies at the back from the still layer.</summary>
        public bool UsesLayer;

        /// <summary>Upright bitmaps of turned ones whose rows each band fills in before it plays them.</summary>
        public List<IUpright> Due;
    }

    /// <summary>Some rows of the target, and the same rows of the still layer, with canvases of their own.</summary>
    private sealed class Band
    {
        private SKSurface? surface;
        private SKSurface? layer;
        private SKImage? layerImage;
        private nint canvas;
        private nint layerCanvas;
        private SKRectI rows;

        /// <summary>Has work in this frame.</summary>
        public bool HasWork { get; set; }

        /// <summary>Some of the frame's work falls in its rows.</summary>
        public bool Meets(in Work work) => canvas != 0 && (Meets(work.Areas) || (work.UsesLayer && Meets(work.LayerAreas)));

        public void Cut(SKPixmap pixels, SKPixmap layerPixels, SKImage layerImage, int top, int height)
        {
            surface?.Dispose();
            layer?.Dispose();
            (surface, layer, canvas, layerCanvas) = (null, null, 0, 0);
            if (height <= 0)
                return;
            surface = SKSurface.Create(pixels.Info with { Height = height }, pixels.GetPixels() + (top * pixels.RowBytes), pixels.RowBytes);
            surface.Canvas.Translate(0, -top);
            canvas = surface.Canvas.Handle;
            layer = SKSurface.Create(layerPixels.Info with { Height = height }, layerPixels.GetPixels() + (top * layerPixels.RowBytes), layerPixels.RowBytes);
            layer.Canvas.Translate(0, -top);
            layerCanvas = layer.Canvas.Handle;
            this.layerImage = layerImage;
            rows = SKRectI.Create(0, top, pixels.Width, height);
        }

        /// <summary>
        /// Draws its rows of the still layer where they are due, then all of its rows of the frame, or those in some areas of the
        /// whole bitmap, one at a time, so that each clip is a plain rectangle. These rows of the layer are read by this band alone.
        /// </summary>
        public void Draw(in Work work)
        {
            if (canvas == 0)
                return;
            foreach (var upright in work.Due)
            {
                Fill(upright, work.Areas);
                if (work.UsesLayer)
                    Fill(upright, work.LayerAreas);
            }
            if (work.UsesLayer)
                Play(layer!.Canvas, layerCanvas, work.LayerAreas, work.Still, 0, null);
            if (work.UsesLayer)
                Play(surface!.Canvas, canvas, work.Areas, 0, work.Rest, layerImage);
            else
                Play(surface!.Canvas, canvas, work.Areas, work.Still, work.Rest, null);
        }

        /// <summary>Fills in its rows of an upright bitmap where the frame draws them: one that a window hides is not sampled.</summary>
        private void Fill(IUpright upright, List<SKRectI>? areas)
        {
            if (areas is null)
            {
                upright.Fill(rows.Top, rows.Bottom);
                return;
            }
            foreach (var area in areas)
                if (SKRectI.Intersect(SKRectI.Intersect(area, rows), upright.Bounds) is { IsEmpty: false } drawn)
                    upright.Fill(drawn.Top, drawn.Bottom);
        }

        /// <summary>How many of its pixels the frame draws: those of the still layer, and those of the frame.</summary>
        public long Pixels(in Work work) => canvas == 0 ? 0 : (work.UsesLayer ? Pixels(work.LayerAreas) : 0) + Pixels(work.Areas);

        private long Pixels(List<SKRectI>? areas)
        {
            if (areas is null)
                return (long)rows.Width * rows.Height;
            var sum = 0L;
            foreach (var area in areas)
                if (SKRectI.Intersect(area, rows) is { IsEmpty: false } inside)
                    sum += (long)inside.Width * inside.Height;
            return sum;
        }

        private bool Meets(List<SKRectI>? areas)
        {
            if (areas is null)
                return true;
            foreach (var area in areas)
                if (area.Bottom > rows.Top && area.Top < rows.Bottom)
                    return true;
            return false;
        }

        /// <summary>Plays the recordings, after a copy of the still layer if there is one, within each area that reaches these rows.</summary>
        private void Play(SKCanvas on, nint handle, List<SKRectI>? areas, nint first, nint second, SKImage? under)
        {
            if (areas is null)
            {
                Play(on, handle, first, second, under);
                return;
            }
            foreach (var area in areas)
                if (area.Bottom > rows.Top && area.Top < rows.Bottom)
                {
                    on.Save();
                    on.ClipRect(area);
                    Play(on, handle, first, second, under);
                    on.Restore();
                }
        }

        private static void Play(SKCanvas on, nint handle, nint first, nint second, SKImage? under)
        {
            if (under is not null)
                on.DrawImage(under, 0, 0, SKSamplingOptions.Default, copy);
            if (first != 0)
                DrawPicture(handle, first, 0, 0);
            if (second != 0)
                DrawPicture(handle, second, 0, 0);
        }
    }
}
