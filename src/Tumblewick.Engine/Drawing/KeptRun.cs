using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

/// <summary>
/// Sprites and widgets that follow one another in the draw list, kept as one recording while none of them changes: once they have
/// drawn just as before for a few frames running, a frame plays what they recorded together and takes in what they summed up to,
/// and does not draw them again. A pipe level's grid, a hundred sprites that stand still until a tile is turned, was drawn again in
/// each frame of a level that waits for its first touch, though no area of it was played, and took a seventh of its processor time
/// at 540x960.
/// </summary>
internal sealed class KeptRun : IDisposable
{
    /// <summary>Fewer cost little to draw again.</summary>
    public const int Shortest = 16;

    /// <summary>
    /// Frames running in which the renderers are to draw just as before, asked for the same, before their recording is kept: a picture
    /// may change a frame or two after it is asked for, as its bitmap of the size shown or its tint worked in is painted.
    /// </summary>
    private const int FramesToSettle = 8;

    private readonly SKPictureRecorder recorder = new();
    private Renderer[] renderers = [];
    private int count;

    // What each renderer summed up to when the recording was last made: its sum, the pixels that it hides, and where its operations
    // begin among all of theirs; and the same of the recording being made.
    private Summed kept = new(), making = new();
    private int settled;
    private SKPicture? picture;
    private int generation;

    // The bitmaps of the cache that the recording draws from.
    private readonly List<Raster> used = [];

    /// <summary>The frame in which it was last drawn.</summary>
    public int Pass { get; private set; }

    /// <summary>
    /// Whether its recording is to be played in place of its renderers, which are asked for as before: not if a bitmap has been made
    /// or painted since it was made, which one of them may now be drawn from in place of another, until they have been drawn again.
    /// </summary>
    public bool IsKept => settled >= FramesToSettle && picture is not null && generation == Raster.Generation && used.TrueForAll(raster => !raster.IsDropped);

    /// <summary>Where a renderer is asked to draw, and on what.</summary>
    internal readonly record struct Place(Matrix3x2 ToScreen, Matrix3x2 WorldToScreen, float Opacity, Matrix3x2 ToPixels);

    /// <summary>
    /// Whether the item is asked for just what it was in the frame before, and so may lie in a run (<see cref="Renderer.AsksAsBefore"/>).
    /// It remembers what it is asked for now.
    /// </summary>
    public static bool AsksAsBefore(in DrawItem item, in Matrix3x2 toPixels, int pass)
    {
        var renderer = item.Renderer;
        var place = new Place(item.ToScreen, item.WorldToScreen, item.Opacity, toPixels);
        var same = renderer.AsksAsBefore() && renderer.Asked.Pass == pass - 1 && renderer.Asked.Place == place;
        renderer.Asked = (pass, place);
        return same;
    }

    /// <summary>Takes in which renderers lie in the run, and tells whether they are those of the frame before.</summary>
    public bool HoldsAsBefore(ReadOnlySpan<DrawItem> items, int pass)
    {
        var same = Pass == pass - 1 && count == items.Length;
        if (renderers.Length < items.Length)
            (renderers, same) = (new Renderer[items.Length], false);
        for (var i = 0; i < items.Length; i++)
        {
            same &= renderers[i] == items[i].Renderer;
            renderers[i] = items[i].Renderer;
        }
        if (!same)
            (settled, count) = (0, items.Length);
        Pass = pass;
        return same;
    }

    /// <summary>A canvas on which to record the renderers, with no clip and no matrix.</summary>
    public SKCanvas Begin(SKRectI area)
    {
        generation = Raster.Generation;
        used.Clear();
        Raster.UsedInto = used;
        return recorder.BeginRecording(SKRect.Create(area.Left, area.Top, area.Width, area.Height), useRTree: true);
    }

    /// <summary>Takes in what the next renderer of the recording being made summed up to.</summary>
    public void Take(ulong sum, SKRectI hidden, ReadOnlySpan<Damage.Operation> operations) => making.Add(sum, hidden, operations);

    /// <summary>
    /// Ends the recording and returns it. Only a recording whose renderers summed up to what they did in the frame before, and that
    /// had nothing else done in the frame, as upright bitmaps filled in, may be kept.
    /// </summary>
    public SKPicture End(bool nothingElse)
    {
        Raster.UsedInto = null;
        var same = nothingElse && settled > 0 && making.Matches(kept);
        settled = !nothingElse ? 0 : same ? settled + 1 : 1;
        (kept, making) = (making, kept);
        making.Clear();
        picture?.Dispose();
        return picture = recorder.EndRecording();
    }

    /// <summary>The recording kept, to be played in place of the renderers.</summary>
    public SKPicture Recording => picture!;

    /// <summary>
    /// Tells the damage what each renderer summed up to when the recording was made, as if it had drawn again, and has the bitmaps
    /// that it draws from count as used, as they would have been.
    /// </summary>
    public void Again(Damage damage, ReadOnlySpan<DrawItem> items)
    {
        foreach (var raster in used)
            raster.Touch();
        for (var i = 0; i < items.Length; i++)
            kept.Again(damage, items[i].Renderer, i);
    }

    public void Dispose()
    {
        picture?.Dispose();
        recorder.Dispose();
    }

    /// <summary>
    /// Keeps a run of renderers of its own through a few frames, so that the code generic over value types that keeping and comparing
    /// their sums runs is compiled before a screen first keeps one: the home screen's first run held its frame up by 6 to 12 ms at
    /// 540x960. Tells whether the run was played from its recording, as a screen's is once it has settled: a bitmap made meanwhile on
    /// another thread holds that off for a frame.
    /// </summary>
    internal static bool Rehearse()
    {
        var damage = new Damage();
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        var area = SKRectI.Create(64, 64);
        var items = new DrawItem[Shortest];
        for (var i = 0; i < items.Length; i++)
            items[i] = new(new Damage.StandIn(), i, Matrix3x2.Identity, Matrix3x2.Identity, 1, default);
        using var run = new KeptRun();
        var played = false;
        for (var frame = 1; frame <= 4 * FramesToSettle && !played; frame++)
        {
            damage.Begin(surface.Canvas, area, Color.Black);
            foreach (var item in items)
                _ = AsksAsBefore(item, Matrix3x2.Identity, frame);
            played = run.HoldsAsBefore(items, frame) && run.IsKept;
            if (played)
            {
                surface.Canvas.DrawPicture(run.Recording);
                run.Again(damage, items);
            }
            else
            {
                _ = run.Begin(area);
                for (var i = 0; i < items.Length; i++)
                {
                    damage.BeginItem();
                    damage.Cover(SKMatrix.CreateTranslation(i, i), SKRect.Create(4, 4), smoothed: false);
                    damage.EndItem(items[i].Renderer);
                    run.Take((ulong)i, SKRectI.Empty, damage.Ended(out _, out _));
                }
                surface.Canvas.DrawPicture(run.End(nothingElse: true));
            }
            damage.Compare(area, still: 0, kept: frame > 1);
        }
        return played;
    }

    /// <summary>What the renderers of a recording summed up to, one after another.</summary>
    private sealed class Summed
    {
        private readonly List<(ulong Sum, SKRectI Hidden, int First)> each = [];
        private readonly List<Damage.Operation> operations = [];

        public void Add(ulong sum, SKRectI hidden, ReadOnlySpan<Damage.Operation> drawn)
        {
            each.Add((sum, hidden, operations.Count));
            operations.AddRange(drawn);
        }

        public void Clear()
        {
            each.Clear();
            operations.Clear();
        }

        public bool Matches(Summed other) =>
            CollectionsMarshal.AsSpan(each).SequenceEqual(CollectionsMarshal.AsSpan(other.each))
            && CollectionsMarshal.AsSpan(operations).SequenceEqual(CollectionsMarshal.AsSpan(other.operations));

        public void Again(Damage damage, Renderer renderer, int index)
        {
            var (sum, hidden, first) = each[index];
            var end = index + 1 < each.Count ? each[index + 1].First : operations.Count;
            damage.Again(renderer, sum, hidden, CollectionsMarshal.AsSpan(operations)[first..end]);
        }
    }
}
