using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tumblewick.Engine.Drawing;

/// <summary>
/// Works out which pixels of a bitmap that keeps its frame a new frame changes. Each renderer's drawing is summed up as it is
/// recorded, operation by operation: what it draws with, where, and over which pixels. A renderer drawn as it was in the frame
/// before, and in the same order with respect to the others, changes nothing; the pixels that a changed one covered or covers are
/// drawn again, and the rest are left as they are.
/// </summary>
/// <remarks>
/// A smoothed outline that a clip cuts is filled a shade apart from the whole one, and so is a bitmap that is only scaled, so any
/// such operation that the changed pixels touch is drawn again whole. A turned bitmap is sampled afresh at every pixel and may be
/// cut, if its edge is clear. Areas may overlap: each is drawn again with all that lies in it, so pixels drawn twice come out the
/// same twice, and two areas far apart that reach each other by a corner are not put together into the rectangle around both. It
/// allocates nothing once its lists have grown.
/// </remarks>
internal sealed class Damage
{
    /// <summary>Filtering reaches a pixel beyond a bitmap's edge, and smoothing half a pixel beyond an outline.</summary>
    private const int Margin = 2;

    private static readonly SKRect Reach = new(-1e6f, -1e6f, 1e6f, 1e6f);

    /// <summary>Changes that reach every edge of the area drawn and cover it this many times over are all of it.</summary>
    private const int WholeOver = 2;

    /// <summary>Each area plays the recording again, so more than this are put together.</summary>
    private const int MostAreas = 48;

    /// <summary>More changed operations than this, that cover at least half of the rectangle round them, are taken in as that rectangle.</summary>
    private const int ManyOperations = 4 * MostAreas;

    /// <summary>How much of that rectangle they cover is told in cells, this many to the area's height and no smaller than the least.</summary>
    private const int CellsHigh = 60;

    private const int LeastCell = 8;


    private readonly List<SKRectI> changed = [];
    private readonly List<SKRectI> stillChanged = [];
    private readonly Dictionary<Renderer, int> before = new(ReferenceEqualityComparer.Instance);
    private readonly List<(int Earlier, bool Same)> matched = [];
    private readonly Dictionary<object, int> partsBefore = new(ReferenceEqualityComparer.Instance);
    // Which items of each frame are compared part by part in this frame, by where they lie.
    private bool[] partedNow = [], partedLast = [];
    private readonly List<(int Now, int Last, SKRectI Pixels)> hiding = [];
    private readonly List<SKRectI> shown = [];
    private readonly List<bool> reopened = [];
    private bool[] cells = [];
    private int cell, columns, marked;
    private SKRectI hides;
    private Frame now = new(), last = new();
    private (SKCanvas? Target, SKRectI Area, Color Background) kept;
    private bool isWhole;

    // How many pixels of the area drawn the changes of this frame have reached so far, counted over, and the bounds of them.
    private (SKRectI Area, long Pixels, SKRectI Bounds) reached;
    private ulong sum;
    private int firstOperation;

    // The renderer's parts so far, from its first (Part): the sum of what it drew before them, that of them all, and the part open.
    private bool inParts;
    private ulong prologue, total;
    private object? partKey;
    private int partFirst, firstPart;

    /// <summary>
    /// The areas of pixels that the last frame changed, which may overlap, or the whole area if it was drawn whole. A smoothed
    /// outline lies wholly inside each area that it touches, since one that a clip cuts is filled a shade apart.
    /// </summary>
    public List<SKRectI> Changed => changed;

    /// <summary>Where the still renderers changed their layer since the frame before, unless it is drawn whole (<see cref="StillWhole"/>).</summary>
    public List<SKRectI> StillChanged => stillChanged;

    /// <summary>The still layer must be drawn whole: it holds other renderers than the frame before, or none.</summary>
    public bool StillWhole { get; private set; }

    /// <summary>So much of the still layer changed that the frame is better drawn without it, and the layer dropped.</summary>
    public bool DropsStill { get; private set; }

    /// <summary>How many renderers, from the back, drew just as in the frame before.</summary>
    public int Unchanged { get; private set; }

    /// <summary>
    /// How many times over, on the whole, the operations played in the changed areas cover them: those in front of the still layer
    /// where it is copied, each counted within its bounds. Infinite for a frame drawn whole.
    /// </summary>
    public float Depth { get; private set; }

    /// <summary>How many of the operations counted in <see cref="Depth"/> meet a changed area; all of them for a frame drawn whole.</summary>
    public int Played { get; private set; }

    /// <summary>The pixels that <see cref="Changed"/> lie in.</summary>
    public SKRectI Bounds
    {
        get
        {
            var all = SKRectI.Empty;
            foreach (var area in changed)
                all = all.IsEmpty ? area : SKRectI.Union(all, area);
            return all;
        }
    }

    /// <summary>The frame's bitmap was drawn whole, as another target, area or background asked.</summary>
    public bool IsWhole => isWhole;

    /// <summary>
    /// Compares a few frames of renderers of its own, so that the code generic over value types that comparing runs is compiled
    /// before the first frame that is not drawn whole: the home screen's held up its frame by 3 ms.
    /// </summary>
    internal static void Rehearse()
    {
        var damage = new Damage();
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        var area = SKRectI.Create(64, 64);
        Renderer[] renderers = [new StandIn(), new StandIn(), new StandIn()];
        for (var frame = 0; frame < 3; frame++)
        {
            damage.Begin(surface.Canvas, area, Color.Black);
            for (var i = 0; i < renderers.Length; i++)
            {
                damage.BeginItem();
                damage.Note((ulong)i);
                damage.Cover(SKMatrix.CreateTranslation(frame * i, i * 8), SKRect.Create(16, 16), smoothed: i == 1);
                if (i == 2)
                    for (var part = 0; part < 2; part++)
                    {
                        damage.Part(renderers[part]);
                        damage.Cover(SKMatrix.CreateTranslation(frame * part, 40), SKRect.Create(8, 8), smoothed: false);
                    }
                if (i == 0)
                    damage.Hides(SKRectI.Create(0, 0, 32, 32));
                damage.EndItem(renderers[i]);
            }
            damage.Compare(area, still: 1, kept: frame > 0);
        }
    }

    /// <summary>A renderer that draws nothing, for rehearsals.</summary>
    internal sealed class StandIn : Renderer
    {
        public override void Draw(Painter painter)
        {
        }
    }

    /// <summary>Starts a frame on a target. Its pixels are kept only if the frame before went to the same place.</summary>
    public void Begin(SKCanvas target, SKRectI area, Color background)
    {
        (last, now) = (now, last);
        now.Clear();
        isWhole = kept != (target, area, background);
        kept = (target, area, background);
    }

    /// <summary>A target that lost its pixels, or was drawn on by others, or that this area of was drawn whole without them.</summary>
    public void Forget(SKRectI drawn)
    {
        kept = default;
        changed.Clear();
        changed.Add(drawn);
    }

    public void BeginItem() =>
        (sum, firstOperation, hides, inParts, partKey, firstPart) = (Seed, now.Operations.Count, SKRectI.Empty, false, null, now.Parts.Count);

    /// <summary>
    /// What the renderer draws from here on, until its next part or its end, is a part of it, compared on its own with the part
    /// of the same key in the frame before: where the renderer changed, only its parts that changed are drawn again, as long as
    /// what it drew before its first part is as before. Each part sets up all that it draws with, and leaves no clip.
    /// </summary>
    public void Part(object key)
    {
        if (inParts)
            EndPart();
        else
            (prologue, total, inParts) = (sum, sum, true);
        (partKey, partFirst, sum) = (key, now.Operations.Count, Seed);
    }

    public void EndItem(Renderer renderer)
    {
        if (inParts)
            EndPart();
        now.Items.Add(new(renderer, inParts ? total : sum, firstOperation, now.Operations.Count - firstOperation, hides,
            firstPart, now.Parts.Count - firstPart, prologue));
    }

    private void EndPart()
    {
        now.Parts.Add(new(partKey!, sum, partFirst, now.Operations.Count - partFirst));
        Mix(ref total, sum);
    }

    /// <summary>What the renderer last ended summed up to: its sum, the pixels that it hides and its operations, as <see cref="Again"/> takes them.</summary>
    public ReadOnlySpan<Operation> Ended(out ulong sum, out SKRectI hidden)
    {
        var item = now.Items[^1];
        (sum, hidden) = (item.Sum, item.Hides);
        return CollectionsMarshal.AsSpan(now.Operations).Slice(item.First, item.Count);
    }

    /// <summary>A renderer that draws just as it did when it summed up to that, which is taken without its drawing again.</summary>
    public void Again(Renderer renderer, ulong sum, SKRectI hidden, ReadOnlySpan<Operation> operations)
    {
        now.Items.Add(new(renderer, sum, now.Operations.Count, operations.Length, hidden));
        now.Operations.AddRange(operations);
    }

    /// <summary>
    /// The renderer leaves these pixels opaque, whatever lies under them, as a window's frame does. A change behind it there, by a
    /// renderer drawn before it in both frames, while it draws as before, does not show.
    /// </summary>
    public void Hides(SKRectI pixels)
    {
        if ((long)pixels.Width * pixels.Height > (long)hides.Width * hides.Height)
            hides = pixels;
    }

    /// <summary>Something that shapes later drawing without drawing, such as a clip or a matrix.</summary>
    public void Note(ulong a, ulong b = 0, ulong c = 0, ulong d = 0)
    {
        Mix(a);
        Mix(b);
        Mix(c);
        Mix(d);
    }

    public void Note(in SKMatrix m)
    {
        Note(Bits(m.ScaleX, m.SkewX), Bits(m.TransX, m.SkewY), Bits(m.ScaleY, m.TransY));
    }

    public static ulong Bits(float a, float b) => ((ulong)BitConverter.SingleToUInt32Bits(a) << 32) | BitConverter.SingleToUInt32Bits(b);

    /// <summary>An operation that covers at most that area under the matrix. A smoothed outline is drawn again whole or not at all.</summary>
    public void Cover(in SKMatrix m, SKRect area, bool smoothed)
    {
        // Far past any bitmap, pixels no longer fit a whole number.
        var pixels = SKRect.Intersect(m.MapRect(area), Reach);
        var whole = SKRectI.Inflate(SKRectI.Ceiling(pixels, outwards: true), Margin, Margin);
        Mix(((ulong)(uint)whole.Left << 32) | (uint)whole.Top);
        Mix(((ulong)(uint)whole.Right << 32) | (uint)whole.Bottom);
        now.Operations.Add(new(whole, smoothed));
    }

    /// <summary>
    /// Sums up in <see cref="Changed"/> what has changed since the frame before. The first <paramref name="still"/> renderers are
    /// drawn on a layer of their own, which the frame copies; <paramref name="kept"/> tells that it holds what they drew in the frame
    /// before, and <see cref="StillChanged"/> is then where they have changed it since.
    /// </summary>
    public void Compare(SKRectI area, int still = 0, bool kept = false)
    {
        changed.Clear();
        stillChanged.Clear();
        partedNow = Cleared(partedNow, now.Items.Count);
        partedLast = Cleared(partedLast, last.Items.Count);
        var unchanged = 0;
        while (!isWhole && unchanged < Math.Min(now.Items.Count, last.Items.Count)
            && now.Items[unchanged].Renderer == last.Items[unchanged].Renderer && now.Items[unchanged].Sum == last.Items[unchanged].Sum)
            unchanged++;
        Unchanged = unchanged;
        // The layer is drawn again whole where the renderers on it are not those of the frame before, in the same order.
        StillWhole = still > 0 && (!kept || isWhole || still > now.Items.Count || still > last.Items.Count);
        for (var i = 0; i < still && !StillWhole; i++)
            StillWhole = now.Items[i].Renderer != last.Items[i].Renderer;
        var front = still < now.Items.Count ? now.Items[still].First : now.Operations.Count;
        if (still > 0 && !StillWhole)
        {
            for (var i = unchanged; i < still; i++)
                if (now.Items[i].Sum != last.Items[i].Sum)
                {
                    Pair(i, i);
                    Add(stillChanged, last, last.Items[i], partedLast[i]);
                    Add(stillChanged, now, now.Items[i], partedNow[i]);
                }
            Settle(stillChanged, 0, front, area);
        }
        DropsStill = false;
        (Depth, Played) = (float.PositiveInfinity, now.Operations.Count);
        if (isWhole)
        {
            changed.Add(area);
            return;
        }
        before.Clear();
        for (var i = 0; i < last.Items.Count; i++)
            before[last.Items[i].Renderer] = i;
        // Which renderers drew as before, in the same order, and which of those hide what lies behind them.
        matched.Clear();
        hiding.Clear();
        var furthest = -1;
        for (var i = 0; i < now.Items.Count; i++)
        {
            var item = now.Items[i];
            if (!before.Remove(item.Renderer, out var earlier))
            {
                matched.Add((-1, false));
                continue;
            }
            var inOrder = earlier > furthest;
            furthest = Math.Max(furthest, earlier);
            var same = last.Items[earlier].Sum == item.Sum && inOrder;
            matched.Add((earlier, same));
            if (!same && inOrder)
                Pair(earlier, i);
            if (same && !item.Hides.IsEmpty)
                hiding.Add((i, earlier, item.Hides));
        }
        reached = (area, 0, SKRectI.Empty);
        if (!Crowded(area))
        {
            for (var i = 0; i < now.Items.Count && !ReachesAll; i++)
            {
                var (earlier, same) = matched[i];
                if (same)
                    continue;
                if (earlier >= 0)
                    Add(changed, last, last.Items[earlier], earlier, inLast: true);
                Add(changed, now, now.Items[i], i, inLast: false);
            }
            foreach (var gone in before.Values)
                Add(changed, last, last.Items[gone], gone, inLast: true);
        }
        // Where much of what the frame draws again lies at the back, as when the camera moves, the layer would be drawn as well as
        // the frame, to little gain.
        DropsStill = still > 0 && !StillWhole && Size(stillChanged) * 3 > Size(changed);
        // What the still layer holds is copied, not drawn, so only the outlines in front of it must be whole.
        var played = still > 0 && !DropsStill ? front : 0;
        if (ReachesAll)
        {
            changed.Clear();
            changed.Add(area);
        }
        else
            Settle(changed, played, now.Operations.Count, area);
        (var covered, Played) = Covered(changed, played);
        Depth = covered / (float)Math.Max(1, Size(changed));
    }

    /// <summary>
    /// Compares part by part a renderer drawn in both frames that drew in parts in both, if what it drew before its first part is
    /// as before: a part drew as before if the part of the same key in the frame before summed up to the same, and came in the
    /// same order with respect to the others that did. One that changed is drawn again over its pixels in both frames, with all that
    /// lies there, so the others may have come in another order with respect to it.
    /// </summary>
    private void Pair(int earlier, int at)
    {
        var (was, @is) = (last.Items[earlier], now.Items[at]);
        if (was.Parts == 0 || @is.Parts == 0 || was.Prologue != @is.Prologue)
            return;
        var lastParts = CollectionsMarshal.AsSpan(last.Parts);
        var nowParts = CollectionsMarshal.AsSpan(now.Parts);
        partsBefore.Clear();
        for (var k = was.FirstPart; k < was.FirstPart + was.Parts; k++)
        {
            partsBefore[lastParts[k].Key] = k;
            lastParts[k].Same = false;
        }
        var furthest = -1;
        for (var k = @is.FirstPart; k < @is.FirstPart + @is.Parts; k++)
        {
            var same = partsBefore.Remove(nowParts[k].Key, out var before) && lastParts[before].Sum == nowParts[k].Sum && before > furthest;
            if (same)
                (furthest, lastParts[before].Same) = (before, true);
            nowParts[k].Same = same;
        }
        (partedLast[earlier], partedNow[at]) = (true, true);
    }

    private static bool[] Cleared(bool[] flags, int count)
    {
        if (flags.Length < count)
            return new bool[count * 2];
        Array.Clear(flags, 0, count);
        return flags;
    }

    /// <summary>
    /// Takes the changes in as the one rectangle round them all where there are many and they cover most of it, as coins that pour
    /// over a level do: put together one by one, and the areas then taken round their outlines, the five hundred coins of a pin
    /// level took 0.5 ms of each frame to compare, and came out as one area all the same. The water that runs through a grid of
    /// pipes covers a third of the rectangle round it, and keeps its areas. What is drawn in front of all of them and hides what
    /// lies under it is cut out, as there. False if it did not.
    /// </summary>
    private bool Crowded(SKRectI area)
    {
        var (count, bounds, pixels, lastNow, lastLast) = Tally(area, mark: false);
        if (count <= ManyOperations)
            return false;
        cell = Math.Max(LeastCell, area.Height / CellsHigh);
        (columns, var rows) = ((area.Width + cell - 1) / cell, (area.Height + cell - 1) / cell);
        if (cells.Length < columns * rows)
            cells = new bool[columns * rows];
        Array.Clear(cells, 0, columns * rows);
        marked = 0;
        Tally(area, mark: true);
        if ((long)marked * cell * cell * 2 < Size(bounds))
            return false;
        // What is drawn in front of all of them in both frames, and hides what lies under it, still keeps its pixels.
        Shown(bounds, lastNow, lastLast);
        foreach (var piece in shown)
            Add(changed, piece);
        reached = (area, pixels, bounds);
        return true;
    }

    /// <summary>
    /// The changed operations within the area drawn, the rectangle round them and the pixels that they cover, counted over, and the
    /// last changed renderer in each frame; or, if <paramref name="mark"/>, the cells that they reach, counted in <see cref="marked"/>.
    /// </summary>
    private (int Count, SKRectI Bounds, long Pixels, int LastNow, int LastLast) Tally(SKRectI area, bool mark)
    {
        var tally = (Count: 0, Bounds: SKRectI.Empty, Pixels: 0L, LastNow: -1, LastLast: -1);
        for (var i = 0; i < now.Items.Count; i++)
        {
            var (earlier, same) = matched[i];
            if (same)
                continue;
            if (earlier >= 0)
                Tally(last, last.Items[earlier], partedLast[earlier], area, mark, ref tally.Count, ref tally.Bounds, ref tally.Pixels);
            Tally(now, now.Items[i], partedNow[i], area, mark, ref tally.Count, ref tally.Bounds, ref tally.Pixels);
            (tally.LastNow, tally.LastLast) = (i, Math.Max(tally.LastLast, earlier));
        }
        foreach (var gone in before.Values)
        {
            Tally(last, last.Items[gone], parted: false, area, mark, ref tally.Count, ref tally.Bounds, ref tally.Pixels);
            tally.LastLast = Math.Max(tally.LastLast, gone);
        }
        return tally;
    }

    private void Tally(Frame frame, in Item item, bool parted, SKRectI area, bool mark, ref int count, ref SKRectI bounds, ref long pixels)
    {
        foreach (var i in new Changes(frame, item, parted))
        {
            var covered = SKRectI.Intersect(frame.Operations[i].Pixels, area);
            if (covered.IsEmpty)
                continue;
            (count, pixels) = (count + 1, pixels + Size(covered));
            bounds = bounds.IsEmpty ? covered : SKRectI.Union(bounds, covered);
            if (!mark)
                continue;
            for (var row = (covered.Top - area.Top) / cell; row <= (covered.Bottom - 1 - area.Top) / cell; row++)
                for (var column = (covered.Left - area.Left) / cell; column <= (covered.Right - 1 - area.Left) / cell; column++)
                    if (!cells[(row * columns) + column])
                        (cells[(row * columns) + column], marked) = (true, marked + 1);
        }
    }

    /// <summary>
    /// The pixels of the areas that the operations from that one on cover, each counted within its bounds, and how many of those
    /// operations meet an area.
    /// </summary>
    private (long Pixels, int Operations) Covered(List<SKRectI> areas, int first)
    {
        var (sum, count) = (0L, 0);
        for (var i = first; i < now.Operations.Count; i++)
        {
            var meets = false;
            foreach (var area in areas)
                if (SKRectI.Intersect(now.Operations[i].Pixels, area) is { IsEmpty: false } covered)
                    (sum, meets) = (sum + Size(covered), true);
            count += meets ? 1 : 0;
        }
        return (sum, count);
    }

    /// <summary>
    /// Grows the areas until each smoothed outline among these operations that one touches lies wholly inside it, keeps them few,
    /// and cuts them to the area drawn.
    /// </summary>
    private void Settle(List<SKRectI> areas, int first, int end, SKRectI area)
    {
        Reduce(areas);
        reopened.Clear();
        foreach (var _ in areas)
            reopened.Add(true);
        // Taking in one outline may reach another, and so may putting areas together. Only an area that was put together with
        // another is taken round the outlines again: the others already lie round all that they touch. Each is cut to the area
        // drawn before it is put together with others: two that reach far past the screen on different sides fill little of the
        // rectangle round them, and yet may both cover the screen.
        for (var merged = true; merged;)
        {
            for (var i = 0; i < areas.Count; i++)
                if (reopened[i])
                    (areas[i], reopened[i]) = (SKRectI.Intersect(Closed(areas[i], first, end), area), false);
            merged = Merge(areas, reopened);
        }
        for (var i = areas.Count - 1; i >= 0; i--)
            if (SKRectI.Intersect(areas[i], area) is { IsEmpty: false } inside)
                areas[i] = inside;
            else
                areas.RemoveAt(i);
    }

    private static void Add(List<SKRectI> areas, Frame frame, in Item item, bool parted)
    {
        foreach (var i in new Changes(frame, item, parted))
            Add(areas, frame.Operations[i].Pixels);
    }

    /// <summary>Takes in the pixels of a changed renderer, but those that a renderer drawn after it in that frame hides.</summary>
    private void Add(List<SKRectI> areas, Frame frame, in Item item, int at, bool inLast)
    {
        foreach (var i in new Changes(frame, item, inLast ? partedLast[at] : partedNow[at]))
        {
            Shown(frame.Operations[i].Pixels, inLast ? -1 : at, inLast ? at : -1);
            foreach (var piece in shown)
            {
                Add(areas, piece);
                if (SKRectI.Intersect(piece, reached.Area) is { IsEmpty: false } inside)
                    reached = (reached.Area, reached.Pixels + Size(inside), reached.Bounds.IsEmpty ? inside : SKRectI.Union(reached.Bounds, inside));
            }
        }
    }

    /// <summary>
    /// Puts in <see cref="shown"/> the parts of the pixels that no renderer hides of those drawn after these, in this frame and in
    /// the one before.
    /// </summary>
    private void Shown(SKRectI pixels, int afterNow, int afterLast)
    {
        shown.Clear();
        shown.Add(pixels);
        foreach (var (inNow, inLast, opaque) in hiding)
            if (inNow > afterNow && inLast > afterLast)
                for (var piece = shown.Count - 1; piece >= 0; piece--)
                    if (shown[piece].IntersectsWith(opaque))
                    {
                        var whole = shown[piece];
                        shown.RemoveAt(piece);
                        Outside(whole, opaque, shown);
                    }
    }

    /// <summary>
    /// The changes reach every edge of the area drawn and cover it twice over, counted each within its bounds, as when the camera
    /// zooms: they are all of it, drawn whole, without putting them together one by one. On a win's zoom at 1080x1920 that took
    /// 0.43 ms of the game's thread in each frame, against 0.19 so; nineteen such frames in twenty came out whole all the same.
    /// </summary>
    private bool ReachesAll => reached.Pixels >= WholeOver * Size(reached.Area) && reached.Bounds.Contains(reached.Area);

    /// <summary>The parts of an area outside another: bands above and below it, and beside it between them.</summary>
    private static void Outside(SKRectI area, SKRectI hole, List<SKRectI> parts)
    {
        var (top, bottom) = (Math.Max(area.Top, hole.Top), Math.Min(area.Bottom, hole.Bottom));
        if (hole.Top > area.Top)
            parts.Add(new(area.Left, area.Top, area.Right, top));
        if (hole.Bottom < area.Bottom)
            parts.Add(new(area.Left, bottom, area.Right, area.Bottom));
        if (hole.Left > area.Left)
            parts.Add(new(area.Left, top, hole.Left, bottom));
        if (hole.Right < area.Right)
            parts.Add(new(hole.Right, top, area.Right, bottom));
    }

    /// <summary>Takes in the pixels: into an area that they overlap, where the two make up most of the rectangle around them, or else as an area of their own.</summary>
    private static void Add(List<SKRectI> areas, SKRectI pixels)
    {
        if (pixels.IsEmpty)
            return;
        for (var i = areas.Count - 1; i >= 0; i--)
            if (Fit(areas[i], pixels))
            {
                pixels = SKRectI.Union(pixels, areas[i]);
                areas.RemoveAt(i);
                i = areas.Count;
            }
        areas.Add(pixels);
    }

    /// <summary>The area grown until each smoothed outline among these operations that it touches lies wholly inside it.</summary>
    private SKRectI Closed(SKRectI area, int first, int end)
    {
        for (var grown = true; grown;)
        {
            grown = false;
            for (var i = first; i < end; i++)
                if (now.Operations[i] is { Smoothed: true, Pixels: var pixels } && area.IntersectsWith(pixels) && !area.Contains(pixels))
                    (area, grown) = (SKRectI.Union(area, pixels), true);
        }
        return area;
    }

    /// <summary>Puts together areas that fit, marks those that grew so, and tells whether it did.</summary>
    private static bool Merge(List<SKRectI> areas, List<bool> grew)
    {
        var merged = false;
        for (var i = areas.Count - 1; i > 0; i--)
            for (var j = i - 1; j >= 0; j--)
                if (Fit(areas[i], areas[j]))
                {
                    (areas[j], grew[j], merged) = (SKRectI.Union(areas[i], areas[j]), true, true);
                    areas.RemoveAt(i);
                    grew.RemoveAt(i);
                    break;
                }
        return merged;
    }

    /// <summary>Two areas that overlap and together fill most of the rectangle around them, or one inside the other.</summary>
    private static bool Fit(SKRectI a, SKRectI b) => a.IntersectsWith(b) && Size(SKRectI.Union(a, b)) <= Size(a) + Size(b);

    /// <summary>Puts the smallest area together with the one that grows least by it, until there are few enough.</summary>
    private static void Reduce(List<SKRectI> areas)
    {
        while (areas.Count > MostAreas)
        {
            var smallest = 0;
            for (var i = 1; i < areas.Count; i++)
                if (Size(areas[i]) < Size(areas[smallest]))
                    smallest = i;
            var small = areas[smallest];
            areas.RemoveAt(smallest);
            var (best, least) = (0, long.MaxValue);
            for (var i = 0; i < areas.Count; i++)
                if (Size(SKRectI.Union(areas[i], small)) - Size(areas[i]) is var growth && growth < least)
                    (best, least) = (i, growth);
            areas[best] = SKRectI.Union(areas[best], small);
        }
    }

    private static long Size(SKRectI area) => (long)area.Width * area.Height;

    private static long Size(List<SKRectI> areas)
    {
        var sum = 0L;
        foreach (var area in areas)
            sum += Size(area);
        return sum;
    }

    private const ulong Seed = 14695981039346656037;

    private void Mix(ulong value) => Mix(ref sum, value);

    private static void Mix(ref ulong into, ulong value)
    {
        into ^= value;
        into *= 1099511628211;
        into ^= into >> 29;
    }

    private readonly record struct Item(Renderer Renderer, ulong Sum, int First, int Count, SKRectI Hides, int FirstPart = 0, int Parts = 0, ulong Prologue = 0);

    /// <summary>A part of a renderer's drawing (<see cref="Part"/>); <see cref="Same"/> as in the other frame, once compared.</summary>
    private record struct Piece(object Key, ulong Sum, int First, int Count)
    {
        public bool Same { get; set; }
    }

    internal readonly record struct Operation(SKRectI Pixels, bool Smoothed);

    /// <summary>
    /// The operations of an item that changed: all of them, or those of its parts that changed where it is compared part by part.
    /// </summary>
    private ref struct Changes(Frame frame, in Item item, bool parted)
    {
        private readonly Frame frame = frame;
        private readonly int lastPart = item.FirstPart + item.Parts;
        private readonly bool parted = parted;
        private int part = item.FirstPart - 1, at = parted ? 0 : item.First - 1, end = parted ? 0 : item.First + item.Count;

        public readonly int Current => at;

        public readonly Changes GetEnumerator() => this;

        public bool MoveNext()
        {
            at++;
            // What it drew before its first part is as before, where it is compared part by part.
            while (at >= end)
            {
                if (!parted || part + 1 >= lastPart)
                    return false;
                var piece = frame.Parts[++part];
                (at, end) = piece.Same ? (0, 0) : (piece.First, piece.First + piece.Count);
            }
            return true;
        }
    }


    private sealed class Frame
    {
        public List<Item> Items { get; } = [];

        public List<Operation> Operations { get; } = [];

        public List<Piece> Parts { get; } = [];

        public void Clear()
        {
            Items.Clear();
            Operations.Clear();
            Parts.Clear();
        }
    }
}
