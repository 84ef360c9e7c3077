using Tumblewick.Engine.Widgets;

namespace Tumblewick.Engine.Drawing;

/// <summary>
/// Renderers that grow, shrink or turn by a little in each frame, as all that lies on a button that pulses, drawn as they were last
/// drawn while no corner of what they cover would move half a pixel from there (<see cref="Painter.Steady"/>), and as asked for as
/// soon as they stop. Those that change together, by the same step on the screen, are held together or not at all, so that none
/// comes apart from the others; one whose extent is not known is never held, and nor is any that changes with it. A figure holds
/// itself whole. Once they move half a pixel, they are drawn as in a frame of late that they all lie closer than that to, if there
/// was one, so that what sways to and fro comes back to the same poses, and their turned bitmaps are not sampled afresh.
/// </summary>
/// <remarks>
/// The home screen's play button grows by a thirtieth and back over a second: drawn afresh in each frame, with its label and its
/// level, it took a sixth of the home screen's processor time at 540x960. Only what renderers cover is measured, not what they
/// drew, which is told more closely once their bitmaps are painted: a frame comes out the same whenever they are.
/// </remarks>
internal sealed class Holds
{
    /// <summary>Frames after which what is known of a renderer that is gone is let go.</summary>
    private const int Idle = 60;

    /// <summary>The transforms that a renderer was drawn under, of late, that it may come back to.</summary>
    private const int Remembered = 32;

    private readonly Dictionary<Renderer, Kept> kept = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Matrix3x2 Step, bool Close)> steps = [];

    // For each step that is not close, the frame whose transforms its renderers are drawn under again, if any.
    private readonly List<int> recalled = [];
    private int[] stepOf = [];
    private Kept?[] keptOf = [];
    private int pass;

    private sealed class Kept
    {
        public Matrix3x2 Asked, Drawn;
        public int Pass = int.MinValue, Seen;
        public bool Measured;

        // The transforms last drawn under, each with the frame in which it was first drawn, oldest first.
        public readonly List<(Matrix3x2 ToScreen, int Pass)> Before = [];
    }

    /// <summary>What a renderer covers in its object's space, if that is known.</summary>
    private static Rect? Extent(Renderer renderer) => renderer switch
    {
        Widget widget => widget.Area,
        Sprite sprite => sprite.Area,
        _ => null,
    };

    /// <summary>Tells, for the items of a frame, which are held: they are handed out by their place among these by <see cref="Transform"/>.</summary>
    public void Decide(ReadOnlySpan<DrawItem> items, in Matrix3x2 toPixels, int frame)
    {
        pass = frame;
        steps.Clear();
        if (stepOf.Length < items.Length)
            (stepOf, keptOf) = (new int[items.Length * 2], new Kept?[items.Length * 2]);
        for (var i = 0; i < items.Length; i++)
        {
            (stepOf[i], keptOf[i]) = (-1, null);
            var item = items[i];
            if (item.Renderer is Rigs.Rig)
                continue;
            if (!kept.TryGetValue(item.Renderer, out var known))
            {
                kept[item.Renderer] = keptOf[i] = new() { Asked = item.ToScreen, Drawn = item.ToScreen, Seen = frame, Measured = item.Renderer is Widget or Sprite };
                continue;
            }
            (keptOf[i], known.Seen) = (known, frame);
            var turning = !SameShape(item.ToScreen, known.Asked);
            known.Asked = item.ToScreen;
            var (before, now) = (known.Drawn * toPixels, item.ToScreen * toPixels);
            if (!turning || known.Pass != frame - 1 || !Matrix3x2.Invert(before, out var back))
                continue;
            var step = back * now;
            var close = known.Measured && Extent(item.Renderer) is { } extent && Moves(extent, before, now) < Painter.Steady;
            var at = 0;
            while (at < steps.Count && !Same(steps[at].Step, step))
                at++;
            if (at == steps.Count)
                steps.Add((step, close));
            else
                steps[at] = (step, steps[at].Close && close);
            stepOf[i] = at;
        }
        keptOf.AsSpan(items.Length).Clear();
        Recall(items, toPixels);
        if (frame % Idle == 0)
            foreach (var (renderer, each) in kept)
                if (frame - each.Seen > Idle)
                    kept.Remove(renderer);
    }

    /// <summary>
    /// Finds, for each step that moves some corner half a pixel or more, a frame of late whose transforms all its renderers would
    /// move less than that from, as a title that sways to and fro comes back to where it was drawn: they are drawn so again, and
    /// the upright bitmaps of their turned bitmaps are kept for such poses, and not sampled afresh (<see cref="Painter.Recalls"/>).
    /// </summary>
    private void Recall(ReadOnlySpan<DrawItem> items, in Matrix3x2 toPixels)
    {
        recalled.Clear();
        for (var at = 0; at < steps.Count; at++)
        {
            recalled.Add(-1);
            if (steps[at].Close)
                continue;
            var first = Array.IndexOf(stepOf, at, 0, items.Length);
            var (best, nearest) = (-1, Painter.Steady);
            foreach (var (_, pass) in keptOf[first]!.Before)
            {
                var farthest = 0f;
                for (var i = first; i < items.Length && farthest < nearest; i++)
                    if (stepOf[i] == at)
                        farthest = MathF.Max(farthest, From(items[i], keptOf[i]!, pass, toPixels));
                if (farthest < nearest)
                    (best, nearest) = (pass, farthest);
            }
            recalled[at] = best;
        }
    }

    /// <summary>
    /// How far the corners of what an item covers lie from where that frame drew them; infinitely far if it did not, or drew it
    /// upright where it is now turned, or turned where it is now upright: an upright bitmap is drawn by other means, and a title
    /// that swayed past where it first stood upright drew all of itself again with each change beside it.
    /// </summary>
    private static float From(in DrawItem item, Kept known, int pass, in Matrix3x2 toPixels)
    {
        if (!known.Measured || Extent(item.Renderer) is not { } extent)
            return float.PositiveInfinity;
        var now = item.ToScreen * toPixels;
        foreach (var (toScreen, drawn) in known.Before)
            if (drawn == pass && (toScreen * toPixels) is var then && Painter.IsUpright(then) == Painter.IsUpright(now))
                return Moves(extent, then, now);
        return float.PositiveInfinity;
    }

    /// <summary>
    /// What the item at that place among those decided on is drawn under, and whether that is one drawn before, in place of the one
    /// asked for: its size then lasts only a while.
    /// </summary>
    public Matrix3x2 Transform(int index, in DrawItem item, out bool held)
    {
        var at = stepOf[index];
        held = at >= 0 && steps[at].Close;
        if (held)
            return keptOf[index]!.Drawn;
        if (at >= 0 && recalled[at] >= 0)
            foreach (var (toScreen, pass) in keptOf[index]!.Before)
                if (pass == recalled[at])
                {
                    held = true;
                    return toScreen;
                }
        return item.ToScreen;
    }

    /// <summary>The item at that place among those decided on is drawn as asked, as it did not turn or grow since the frame before.</summary>
    public bool IsAsAsked(int index) => stepOf[index] < 0;

    /// <summary>Whether the item at that place among those decided on may be held: it is then held whole, not in its parts.</summary>
    public bool Measures(int index) => keptOf[index] is { Measured: true };

    /// <summary>The item at that place among those decided on was drawn under that transform.</summary>
    public void Drawn(int index, in Matrix3x2 toScreen)
    {
        if (keptOf[index] is not { } known)
            return;
        if (known.Measured && known.Pass >= 0 && toScreen != known.Drawn)
        {
            // The newest last: a transform drawn again moves there, and the oldest goes once there are too many.
            var before = known.Before;
            var at = before.Count - 1;
            while (at >= 0 && before[at].ToScreen != toScreen)
                at--;
            var first = at >= 0 ? before[at].Pass : pass;
            if (at >= 0)
                before.RemoveAt(at);
            else if (before.Count == Remembered)
                before.RemoveAt(0);
            if (before.Count == 0)
                before.Add((known.Drawn, known.Pass));
            before.Add((toScreen, first));
        }
        (known.Drawn, known.Pass) = (toScreen, pass);
    }

    /// <summary>How far the corners of a rectangle move from the one transform to the other, at most.</summary>
    private static float Moves(Rect extent, in Matrix3x2 before, in Matrix3x2 now)
    {
        var most = 0f;
        foreach (var corner in (ReadOnlySpan<Vector2>)[extent.Min, extent.Max, new(extent.Min.X, extent.Max.Y), new(extent.Max.X, extent.Min.Y)])
            most = MathF.Max(most, Vector2.Distance(Vector2.Transform(corner, now), Vector2.Transform(corner, before)));
        return most;
    }

    private static bool SameShape(in Matrix3x2 a, in Matrix3x2 b) => a.M11 == b.M11 && a.M12 == b.M12 && a.M21 == b.M21 && a.M22 == b.M22;

    /// <summary>Two steps on the screen that are one, but for rounding.</summary>
    private static bool Same(in Matrix3x2 a, in Matrix3x2 b) =>
        Math.Abs(a.M11 - b.M11) + Math.Abs(a.M12 - b.M12) + Math.Abs(a.M21 - b.M21) + Math.Abs(a.M22 - b.M22) < 1e-4f
        && Math.Abs(a.M31 - b.M31) + Math.Abs(a.M32 - b.M32) < 0.01f;
}
