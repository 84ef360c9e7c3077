using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

/// <summary>Draws the scene. The same path serves a GL window, a software window and a picture file.</summary>
public static class Screen
{
    private static readonly Painter painter = new();
    private static readonly Damage damage = new();
    private static readonly Holds holds = new();
    // Frames drawn on a bitmap that keeps its pixels, in which runs are kept: a frame drawn whole between them breaks none.
    private static int keptFrames;
    private static bool[] steady = [];
    private static int steadyCount;
    private static readonly Dictionary<Renderer, KeptRun> runs = new(ReferenceEqualityComparer.Instance);
    private static Bands? bands;
    private static Bands? alone;

    // Without this the drawing library never looks at the processor, and keeps to its slowest routines.
    static Screen() => SKGraphics.Init();

    /// <summary>The screen in its own units: 9:16, 10 high.</summary>
    public static Vector2 Size => new(5.625f, 10);

    public static Rect Area => Rect.Around(Vector2.Zero, Size);

    /// <summary>The player wants cheap graphics: the host draws at half the resolution, and renderers may leave out finery.</summary>
    public static bool LowQuality { get; set; }

    /// <summary>Counts the frames drawn.</summary>
    internal static int Pass { get; private set; }

    /// <summary>The pixels of the largest frame drawn.</summary>
    internal static long PixelCount { get; private set; } = 540 * 960;

    /// <summary>The pixels that the last frame drawn on a bitmap of its own changed there, in that bitmap's pixels.</summary>
    /// <remarks>The rest of the bitmap holds the frame before, which the caller must have left as it was drawn.</remarks>
    public static SKRectI Changed => damage.Bounds;

    /// <summary>How many renderers at the back the frames drawn on a bitmap of their own keep on their still layer.</summary>
    internal static int StillRenderers => (bands ?? alone)?.Still ?? 0;

    /// <summary>How many renderers the last frame drawn on a bitmap of its own played from the recording of a run (<see cref="KeptRun"/>).</summary>
    internal static int RenderersKept { get; private set; }

    /// <summary>How many bitmaps the last frame drew through a filter of their colours, as a tint or a dye that has not lasted is.</summary>
    internal static int BitmapsFiltered => painter.Filtered;

    /// <summary>Where the last frame drew bitmaps that the library samples by its slower routines (<see cref="Painter.Slowly"/>).</summary>
    internal static IReadOnlyList<SKRectI> SampledSlowly => painter.Slowly;

    /// <summary>How many pixels the last frame drew, in the areas that it changed.</summary>
    internal static long PixelsDrawn
    {
        get
        {
            var sum = 0L;
            foreach (var area in damage.Changed)
                sum += (long)area.Width * area.Height;
            return sum;
        }
    }

    /// <summary>Draws the scene into a 9:16 area of a canvas.</summary>
    /// <remarks>
    /// A canvas in memory that is drawn on again keeps the pixels that did not change, and where other threads may help, several draw
    /// on it at once. The caller tells of anything else drawn on it by <see cref="Forget"/>.
    /// </remarks>
    public static void Draw(SKCanvas canvas, SKRectI area)
    {
        var shared = Runtime.Host.LoadsInBackground ? bands ??= Bands.ForThisMachine() : null;
        var drawing = shared ?? (alone ??= Bands.OnThisThread());
        if (drawing.Record(canvas) is not { } recording)
        {
            damage.Forget(area);
            DrawOn(canvas, area);
            return;
        }
        painter.Busy = PixelsDrawn * 2 >= (long)area.Width * area.Height;
        damage.Begin(canvas, area, Camera.Main?.Background ?? Color.Black);
        painter.Damage = damage;
        painter.BeginScaled();
        var still = 0;
        // The bitmaps that the recording asks for are painted on other threads while it goes on, and are ready before it is played.
        Raster.PaintsApart = Raster.PaintsApartInTests ?? Runtime.Host.LoadsInBackground;
        try
        {
            still = DrawOn(recording, area, drawing);
        }
        finally
        {
            Raster.PaintsApart = false;
            painter.Damage = null;
            damage.Compare(area, still, drawing.HoldsStill);
            Raster.AwaitPainted();
            drawing.Play(damage.IsWhole ? null : damage.Changed, damage.StillWhole ? null : damage.StillChanged, painter.Due, damage.DropsStill, damage.Depth, damage.Played, painter.Slowly);
            drawing.Steer(damage.Unchanged);
        }
    }

    /// <summary>For tests: a canvas on which each frame recorded for a bitmap that keeps its pixels is also drawn whole.</summary>
    internal static SKCanvas? Witness { get; set; }

    /// <summary>Something else has drawn on the canvas last drawn on, which must then be drawn whole.</summary>
    public static void Forget() => damage.Forget(default);

    /// <summary>Draws the scene, and tells how many renderers at the back went on the bands' still recording, if they are given.</summary>
    private static int DrawOn(SKCanvas canvas, SKRectI area, Bands? split = null)
    {
        Pass++;
        PixelCount = Math.Max(PixelCount, (long)area.Width * area.Height);
        Painter.SteadyFor(area.Height);
        painter.Filtered = 0;
        painter.Hidden = SKRectI.Empty;
        painter.Slowly.Clear();
        var toPixels = new Matrix3x2(area.Width / Size.X, 0, 0, -area.Height / Size.Y, area.Left + (area.Width / 2f), area.Top + (area.Height / 2f));
        var outside = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(area);
        canvas.Clear((Camera.Main?.Background ?? Color.Black).ToSkia());
        painter.Target = canvas;
        painter.Area = area;
        var items = DrawList.Gather();
        var holding = painter.Damage is not null;
        if (holding)
            holds.Decide(items, toPixels, Pass);
        var (behind, hidden) = HideBehindOpaque(items, toPixels);
        if (holding)
        {
            (keptFrames, RenderersKept) = (keptFrames + 1, 0);
            FindSteady(items, toPixels);
        }
        var still = split?.Still ?? 0;
        for (var i = 0; i <= items.Length; i++)
        {
            if (i == still && still > 0)
            {
                // The renderers in front go on a recording of their own, under the same clips.
                canvas.RestoreToCount(outside);
                canvas = split!.Split();
                outside = canvas.Save();
                canvas.ClipRect(area);
                painter.Target = canvas;
                if (i <= behind)
                    Hide(hidden, toPixels);
            }
            if (i == behind)
            {
                painter.Unclip();
                painter.Hidden = SKRectI.Empty;
            }
            if (holding && (i > behind || behind == 0) && RunFrom(i, still) is var end && end > i)
            {
                DrawRun(items, i, end, toPixels, area);
                i = end - 1;
            }
            else if (i < items.Length && items[i].Opacity > 0 && items[i].ToScreen.GetDeterminant() != 0)
                Draw(items[i], toPixels, holding ? i : -1);
        }
        canvas.RestoreToCount(outside);
        // Those that no frame drew go.
        if (holding)
            foreach (var (first, run) in runs)
                if (run.Pass != keptFrames)
                {
                    runs.Remove(first);
                    run.Dispose();
                }
        return still <= items.Length ? still : 0;
    }

    /// <summary>
    /// Where a run of renderers that may be kept as one recording (<see cref="KeptRun"/>) ends, if one begins at that place: sprites
    /// and widgets that are asked for what they were in the frame before, drawn whole, none held, on one side of the still layer's
    /// end. The place itself if none does.
    /// </summary>
    private static int RunFrom(int start, int still)
    {
        var end = start;
        var last = start < still ? Math.Min(still, steadyCount) : steadyCount;
        while (end < last && steady[end])
            end++;
        return end - start >= KeptRun.Shortest ? end : start;
    }

    /// <summary>Tells which items may lie in a run, and has each renderer remember what it is asked for.</summary>
    private static void FindSteady(ReadOnlySpan<DrawItem> items, in Matrix3x2 toPixels)
    {
        if (steady.Length < items.Length)
            steady = new bool[items.Length * 2];
        steadyCount = items.Length;
        for (var i = 0; i < items.Length; i++)
            steady[i] = KeptRun.AsksAsBefore(items[i], toPixels, keptFrames) && items[i].Opacity > 0 && items[i].Clip == Area
                && items[i].ToScreen.GetDeterminant() != 0 && holds.IsAsAsked(i);
    }

    /// <summary>
    /// Draws a run of renderers: from the recording that they made together while they draw as before, else each as any other, on a
    /// recording of their own if they are asked for what they were in the frame before.
    /// </summary>
    private static void DrawRun(ReadOnlySpan<DrawItem> items, int start, int end, in Matrix3x2 toPixels, SKRectI area)
    {
        var run = CollectionsMarshal.GetValueRefOrAddDefault(runs, items[start].Renderer, out _) ??= new();
        var canvas = painter.Target;
        if (!run.HoldsAsBefore(items[start..end], keptFrames))
        {
            for (var i = start; i < end; i++)
                Draw(items[i], toPixels, i);
            return;
        }
        if (run.IsKept)
        {
            RenderersKept += end - start;
            painter.Begin(Matrix3x2.Identity).DrawPicture(run.Recording);
            run.Again(painter.Damage!, items[start..end]);
            for (var i = start; i < end; i++)
                holds.Drawn(i, items[i].ToScreen);
            return;
        }
        var (slowly, due, filtered) = (painter.Slowly.Count, painter.Due.Count, painter.Filtered);
        painter.Target = run.Begin(area);
        try
        {
            for (var i = start; i < end; i++)
            {
                Draw(items[i], toPixels, i);
                var operations = painter.Damage!.Ended(out var sum, out var hidden);
                run.Take(sum, hidden, operations);
            }
        }
        finally
        {
            painter.Target = canvas;
            var nothingElse = slowly == painter.Slowly.Count && due == painter.Due.Count && filtered == painter.Filtered;
            painter.Begin(Matrix3x2.Identity).DrawPicture(run.End(nothingElse));
        }
    }

    /// <summary>The scene as a bitmap of that height.</summary>
    public static SKImage Capture(int height = 960)
    {
        var info = new SKImageInfo((int)MathF.Round(height * Size.X / Size.Y), height);
        using var surface = SKSurface.Create(info);
        DrawOn(surface.Canvas, info.Rect);
        return surface.Snapshot();
    }

    /// <summary>Only what an object and those below it draw, on a clear bitmap of the screen's shape: where it would be seen, were nothing in front.</summary>
    public static SKImage CaptureAlone(SceneObject of, int height)
    {
        var info = new SKImageInfo((int)MathF.Round(height * Size.X / Size.Y), height);
        using var surface = SKSurface.Create(info);
        var toPixels = new Matrix3x2(info.Width / Size.X, 0, 0, -info.Height / Size.Y, info.Width / 2f, info.Height / 2f);
        surface.Canvas.Clear(SKColors.Transparent);
        painter.Target = surface.Canvas;
        foreach (ref readonly var item in DrawList.Gather())
            if (item.Renderer.Object.IsUnder(of) && item.Opacity > 0 && item.ToScreen.GetDeterminant() != 0)
                Draw(item, toPixels);
        return surface.Snapshot();
    }

    /// <summary>Clips the foremost opaque sprite's area away, and tells how many items lie behind that sprite, and its area.</summary>
    private static (int Behind, SKRect? Hidden) HideBehindOpaque(ReadOnlySpan<DrawItem> items, in Matrix3x2 toPixels)
    {
        const float Rim = 0.05f;
        for (var i = items.Length - 1; i > 0; i--)
            if (items[i] is { Renderer: Sprite { Opaque: true, Color.A: 1 } sprite, Opacity: 1 } item)
            {
                var hidden = Rect.Around(sprite.Area.Center, sprite.Area.Size - new Vector2(2 * Rim)).Transformed(item.ToScreen).Intersect(item.Clip);
                var pixels = new SKRect(hidden.Min.X, hidden.Min.Y, hidden.Max.X, hidden.Max.Y);
                Hide(pixels, toPixels);
                return (i, pixels);
            }
        Hide(null, toPixels);
        return (0, null);
    }

    private static void Hide(SKRect? hidden, in Matrix3x2 toPixels)
    {
        painter.Target.Save();
        if (hidden is not { } area)
            return;
        painter.Begin(toPixels).ClipRect(area, SKClipOperation.Difference);
        // The whole pixels inside, which the clip leaves out whichever way it rounds.
        var pixels = new Rect(new(area.Left, area.Top), new(area.Right, area.Bottom)).Transformed(toPixels);
        painter.Hidden = new((int)MathF.Ceiling(pixels.Min.X), (int)MathF.Ceiling(pixels.Min.Y), (int)MathF.Floor(pixels.Max.X), (int)MathF.Floor(pixels.Max.Y));
    }

    /// <param name="held">Its place among the items that <see cref="holds"/> has decided on, if they are.</param>
    private static void Draw(in DrawItem item, in Matrix3x2 toPixels, int held = -1)
    {
        var depth = painter.Target.SaveCount;
        painter.Damage?.BeginItem();
        if (item.Clip != Area)
        {
            painter.Transform = toPixels;
            painter.Clip(item.Clip);
        }
        painter.Viewport = item.Clip.Transformed(toPixels);
        var toScreen = item.ToScreen;
        if (held >= 0)
        {
            toScreen = holds.Transform(held, item, out var isHeld);
            painter.Holding = isHeld;
            // What is held whole is not held again in its parts.
            painter.HoldsItself = painter.Recalls = holds.Measures(held);
        }
        painter.Transform = toScreen * toPixels;
        painter.WorldTransform = item.WorldToScreen * toPixels;
        painter.Opacity = item.Opacity;
        try
        {
            item.Renderer.Draw(painter);
        }
        catch (Exception fault)
        {
            Log.Error(item.Renderer, fault);
        }
        painter.Target.RestoreToCount(depth);
        if (held >= 0)
            holds.Drawn(held, toScreen);
        (painter.Holding, painter.HoldsItself, painter.Recalls) = (false, false, false);
        painter.Damage?.EndItem(item.Renderer);
    }
}
