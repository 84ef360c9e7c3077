using SkiaSharp;
using Tumblewick.Dev.Play;

namespace Tumblewick.Dev.Proofs;

/// <summary>Something that, between one frame and the next, appears from nowhere or vanishes where the player sees it happen.</summary>
/// <param name="Scene">"intro", "win" or "loss".</param>
/// <param name="Seconds">Since the scene began: the level opened or the hero walked on, or the picture was tapped.</param>
/// <param name="Path">Below the level's content.</param>
/// <param name="Where">The middle of what was seen to change, as a share of the screen across and down.</param>
/// <param name="Share">The share of the screen seen to change with it.</param>
/// <param name="IsNamed">It is, or holds, the hero or a thing that the stage names for that scene.</param>
public sealed record Pop(int Stage, string Scene, float Seconds, string Path, bool Appears, Vector2 Where, float Share, bool IsNamed)
{
    public override string ToString() =>
        $"stage {Stage} {Scene} at {Seconds:0.00} s: {Path} {(Appears ? "appears" : "vanishes")} {Where.X * 100:0}% across, {Where.Y * 100:0}% down ({Share * 100:0.0}% of the screen){(IsNamed ? ", named" : "")}";
}

/// <summary>
/// Watches the scenes of a Choice level, from the opening to each question and from each picture tapped to the walk on or the end,
/// for things that pop: drawn at more than half opacity in one frame and at most faintly in the other, where at least half of what
/// they draw well inside the screen is new to the player. A pixel is new where the thing shows, with nothing in front of it, in a colour
/// that neither what it hides nor the frame before it, or the one before that, has there or a few pixels away. So what comes or goes
/// behind something, in a fade or at the screen's edge does not count, nor what grows from nothing or shows less than half of what
/// it shows a tenth of a second later (as one climbing out of a hole), nor one thing put in the place
/// of another, as a figure that stands in for the hero or a prop that a rig let go of; nor what a puff (an effect) covers a tenth
/// of in that frame or soon after.
/// </summary>
public static class Popping
{
    /// <summary>Pictures are drawn this many pixels high to be compared.</summary>
    private const int Height = 160;

    /// <summary>Drawn at more than this opacity in one frame, and at most <see cref="Faint"/> in the other.</summary>
    private const float Drawn = 0.5f, Faint = 0.1f;

    /// <summary>A thing pops when it changes at least this share of the screen; the hero or a thing that the stage names, a tenth of it.</summary>
    public const float Sizeable = 0.02f;

    /// <summary>In the largest of a pixel's channels: how far apart two colours are to differ, and at most to be the same.</summary>
    private const int Differ = 48, Same = 32;

    /// <summary>A camera that moves further than this in a frame has cut to another shot.</summary>
    private const float Cut = 0.5f;

    /// <summary>A puff at a pop in its frame, or in this many frames after it, hides it where it covers this share of it.</summary>
    private const int PuffFrames = 6;

    private const float PuffCover = 0.1f;

    /// <summary>A thing of which less than this share is new where it is drawn has changed, and not come or gone.</summary>
    private const float New = 0.5f;

    /// <summary>A thing that comes as another goes, over this share of the larger of the two, is put in its place.</summary>
    private const float Replaced = 0.5f;

    /// <summary>How many pixels away a colour may be found in the other frame for a pixel not to be new.</summary>
    private const int Reach = 3;

    /// <summary>What lies nearer the screen's edges than this share of its size is not well inside it.</summary>
    private const float Rim = 0.08f;

    /// <summary>The frame before, and the one before that: what was drawn a frame before another thing takes its place is not new.</summary>
    private static Shot? last, earlier;
    private static bool onlyLosses;
    private static (int Stage, bool IsRight)? tapped;
    private static readonly HashSet<int> asked = [];

    /// <summary>Pops seen in an opening, kept until its question tells what the stage names.</summary>
    private static readonly List<(Pop Pop, SceneObject Thing)> opening = [];

    /// <summary>Pops that a puff may yet hide.</summary>
    private static readonly List<(Pop Pop, SceneObject Thing, SKRectI Box, int Count, int Until)> pending = [];

    /// <summary>When set, each pop is handed to it; else the play fails on a pop of the hero or of a thing that the stage names.</summary>
    public static Action<Pop>? Onlooker { get; set; }

    /// <summary>Watches each frame of a play, while <see cref="Framing.WatchesEndings"/>: of its losses alone, for a play that goes the
    /// way of another as far as a wrong picture.</summary>
    public static void Watch(Player player, bool losses = false)
    {
        Forget();
        onlyLosses = losses;
        tapped = null;
        asked.Clear();
        opening.Clear();
        var before = player.OnFrame;
        player.OnFrame = () =>
        {
            before?.Invoke();
            Look();
        };
    }

    /// <summary>The question of the stage is up: its opening is held to what its gate names.</summary>
    public static void AtQuestion(ChoiceLevelMap level)
    {
        Forget();
        var gate = level.currentCheckpoint!;
        asked.Add(level.currentStage);
        foreach (var (pop, thing) in opening.Where(each => each.Pop.Stage == level.currentStage))
            Judge(pop with { IsNamed = gate.view.Exists(named => named.IsUnder(thing)) });
        opening.RemoveAll(each => each.Pop.Stage == level.currentStage);
    }

    /// <summary>A picture has been tapped: its scene begins.</summary>
    public static void AtAnswer(ChoiceLevelMap level, bool isRight)
    {
        Forget();
        tapped = (level.currentStage, isRight);
    }

    /// <summary>The scene is over, or cannot be seen: its pops stand as they are.</summary>
    private static void Forget()
    {
        foreach (var (pop, thing, _, _, _) in pending)
            Hold(pop, thing);
        pending.Clear();
        earlier?.Dispose();
        last?.Dispose();
        (earlier, last) = (null, null);
    }

    private static void Look()
    {
        if (!Framing.IsOn || !Framing.WatchesEndings || LevelManager.Map is not ChoiceLevelMap { content: { } content } level
            || GameState.Outcome != Outcome.None || GameState.IsCovered || GameState.IsAsking || level.currentGamemodeState != GameMode.Choice
            || Camera.Main is not { } camera)
        {
            Forget();
            return;
        }
        if (tapped is { } was && (was.Stage != level.currentStage || level.Walker.canMove))
            tapped = null;
        var (stage, kind) = tapped is { } scene ? (scene.Stage, scene.IsRight ? "win" : "loss")
            : (Math.Max(1, asked.Contains(level.currentStage) ? level.currentStage + 1 : level.currentStage), "intro");
        if (last is not null && (last.Stage != stage || last.Kind != kind || last.Content != content))
            Forget();
        if (onlyLosses && kind != "loss")
            return;
        var frame = new Shot(stage, kind, content, camera.Object.Position, camera.Size, last?.Began ?? Clock.Frame);
        if (last is not null && Vector2.Distance(last.Camera, frame.Camera) <= Cut && MathF.Abs(last.Zoom - frame.Zoom) <= Cut)
            Compare(level, last, frame);
        earlier?.Dispose();
        (earlier, last) = (last, frame);
        if (pending.Count == 0)
            return;
        using var puffs = Ink(frame.Puffs);
        foreach (var each in pending.ToList())
            if (Covers(puffs, each.Box) >= PuffCover || Clock.Frame >= each.Until)
            {
                pending.Remove(each);
                // One that comes out of a hole or from behind its edge shows only a little of itself at first.
                if (Clock.Frame >= each.Until && (!each.Pop.Appears || each.Count >= New * InkIn(each.Thing, frame)))
                    Hold(each.Pop, each.Thing);
            }
    }

    /// <summary>Notes what popped between two frames.</summary>
    private static void Compare(ChoiceLevelMap level, Shot before, Shot frame)
    {
        var changes = Changed(before, frame)
            .Select(change => (change.Thing, change.Appears, Sight: change.Appears ? Seen(change.Thing, frame, before, earlier) : Seen(change.Thing, before, frame, null)))
            .ToList();
        if (changes.Count == 0)
            return;
        using var puffs = Ink(before.Puffs);
        var gate = level.currentCheckpoint!;
        foreach (var (thing, appears, sight) in changes)
        {
            if (sight.Count == 0 || sight.Count < sight.Drawn * New || Covers(puffs, sight.Box) >= PuffCover
                || changes.Exists(other => other.Appears != appears && Overlap(other.Sight.Box, sight.Box) >= Replaced))
                continue;
            var isNamed = frame.Kind != "intro" && gate.view.Count > 0
                && (Framing.IsHero(thing, level) || (frame.Kind == "win" ? gate.winView : gate.loseView).Exists(named => named.IsUnder(thing)));
            var pop = new Pop(frame.Stage, frame.Kind, (Clock.Frame - frame.Began) / (float)Clock.FramesPerSecond, Below(thing, frame.Content),
                appears, sight.Where, sight.Count / (float)(Width * Height), isNamed);
            pending.Add((pop, thing, sight.Box, sight.Count, Clock.Frame + PuffFrames));
        }
    }

    private static string Below(SceneObject thing, SceneObject content) => thing == content ? thing.Name : thing.Path[(content.Path.Length + 1)..];

    /// <summary>A pop of an opening waits for its question, which tells what the stage names; any other is judged.</summary>
    private static void Hold(Pop pop, SceneObject thing)
    {
        if (pop.Scene == "intro")
            opening.Add((pop, thing));
        else
            Judge(pop);
    }

    private static void Judge(Pop pop)
    {
        if (pop.Share < (pop.IsNamed ? Sizeable / 10 : Sizeable))
            return;
        if (Onlooker is { } onlooker)
            onlooker(pop);
        else if (pop.IsNamed)
            throw new PlayFailureException($"{pop.Path} {(pop.Appears ? "appears from nowhere" : "vanishes")} {pop.Seconds:0.00} s into the {pop.Scene} of stage {pop.Stage}: let it come, go, grow or fade where it can be seen");
    }

    /// <summary>What was drawn in one frame and not in the other: for each, the outermost object that drew nothing in the other.</summary>
    private static IEnumerable<(SceneObject Thing, bool Appears)> Changed(Shot before, Shot frame)
    {
        foreach (var (from, to, appears) in new[] { (before, frame, true), (frame, before, false) })
        {
            HashSet<SceneObject> things = [];
            foreach (var (renderer, item) in to.Level)
                if (Opacity(item) > Drawn && (!from.Level.TryGetValue(renderer, out var was) || Opacity(was) <= Faint))
                {
                    var thing = renderer.Object;
                    while (thing.Parent is { } parent && parent != to.Content && !from.Showing.Contains(parent))
                        thing = parent;
                    if (!from.Showing.Contains(thing))
                        things.Add(thing);
                }
            foreach (var thing in things)
                yield return (thing, appears);
        }
    }

    /// <summary>The pixels of a thing that are new in the frame in which it is drawn: it shows there, with nothing in front of it, in a
    /// colour that neither what it hides nor the other frame (nor, for one that comes, the frame before that) has at or near them.</summary>
    /// <param name="Count">Those well inside the screen.</param>
    /// <param name="Box">Around all that it draws.</param>
    /// <param name="Drawn">All that it draws well inside the screen.</param>
    private readonly record struct Sight(int Count, Vector2 Where, SKRectI Box, int Drawn);

    private static int Width => (int)MathF.Round(Height * Screen.Size.X / Screen.Size.Y);

    private static Sight Seen(SceneObject thing, Shot frame, Shot other, Shot? beforeThat)
    {
        using var ink = Ink(frame.All.Where(item => item.Renderer.Object.IsUnder(thing)));
        using var without = Ink(frame.All.Where(item => !item.Renderer.Object.IsUnder(thing)));
        var alone = ink.GetPixelSpan();
        var shown = frame.Pixels.GetPixelSpan();
        var behind = without.GetPixelSpan();
        var elsewhen = other.Pixels.GetPixelSpan();
        var earliest = (beforeThat ?? other).Pixels.GetPixelSpan();
        var inside = Inside;
        var (count, sum, box, drawn) = (0, Vector2.Zero, SKRectI.Empty, 0);
        for (var i = 0; i < alone.Length; i += 4)
        {
            var a = alone[i + 3];
            if (a < 128)
                continue;
            var (x, y) = (i / 4 % Width, i / 4 / Width);
            drawn += inside.Contains(x, y) ? 1 : 0;
            box = box.IsEmpty ? new(x, y, x + 1, y + 1) : SKRectI.Union(box, new(x, y, x + 1, y + 1));
            var (shows, hides) = (true, false);
            for (var c = 0; c < 3; c++)
            {
                shows &= Math.Abs(shown[i + c] - (alone[i + c] + (behind[i + c] * (255 - a) / 255))) <= Same;
                hides |= Math.Abs(shown[i + c] - behind[i + c]) >= Differ;
            }
            var isNew = shows && hides && !Near(elsewhen, x, y, shown.Slice(i, 3)) && !Near(earliest, x, y, shown.Slice(i, 3));
            if (isNew && inside.Contains(x, y))
                (count, sum) = (count + 1, sum + new Vector2(x + 0.5f, y + 0.5f));
        }
        return new(count, count == 0 ? default : sum / count / new Vector2(Width, Height), box, drawn);
    }

    /// <summary>How many pixels well inside the screen a thing draws in a frame.</summary>
    private static int InkIn(SceneObject thing, Shot frame)
    {
        using var ink = Ink(frame.All.Where(item => item.Renderer.Object.IsUnder(thing)));
        var alone = ink.GetPixelSpan();
        var (inside, count) = (Inside, 0);
        for (var i = 0; i < alone.Length; i += 4)
            count += alone[i + 3] >= 128 && inside.Contains(i / 4 % Width, i / 4 / Width) ? 1 : 0;
        return count;
    }

    private static SKRectI Inside => SKRectI.Inflate(new(0, 0, Width, Height), -(int)MathF.Round(Width * Rim), -(int)MathF.Round(Height * Rim));

    /// <summary>Whether the picture has that colour at the pixel or near it: a thing that has moved or turned a little there is not new.</summary>
    private static bool Near(ReadOnlySpan<byte> picture, int x, int y, ReadOnlySpan<byte> colour)
    {
        for (var v = Math.Max(0, y - Reach); v <= Math.Min(Height - 1, y + Reach); v++)
            for (var u = Math.Max(0, x - Reach); u <= Math.Min(Width - 1, x + Reach); u++)
            {
                var at = ((v * Width) + u) * 4;
                if (Math.Abs(picture[at] - colour[0]) <= Same && Math.Abs(picture[at + 1] - colour[1]) <= Same && Math.Abs(picture[at + 2] - colour[2]) <= Same)
                    return true;
            }
        return false;
    }

    /// <summary>How much of the larger of two areas both cover.</summary>
    private static float Overlap(SKRectI a, SKRectI b)
    {
        var both = SKRectI.Intersect(a, b);
        var most = Math.Max((long)a.Width * a.Height, (long)b.Width * b.Height);
        return both.IsEmpty || most == 0 ? 0 : (float)((long)both.Width * both.Height) / most;
    }

    /// <summary>The share of an area that paint covers.</summary>
    private static float Covers(SKBitmap ink, SKRectI area)
    {
        var bytes = ink.GetPixelSpan();
        var count = 0;
        for (var y = area.Top; y < area.Bottom; y++)
            for (var x = area.Left; x < area.Right; x++)
                count += bytes[(((y * Width) + x) * 4) + 3] >= 64 ? 1 : 0;
        return area.IsEmpty ? 0 : (float)count / (area.Width * area.Height);
    }

    /// <summary>What some of a frame's renderers draw, from back to front, on a clear bitmap.</summary>
    /// <remarks>A frame gone by is drawn as it was placed, by renderers as they are now, which at this size is as it was.</remarks>
    private static SKBitmap Ink(IEnumerable<DrawItem> items)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var toPixels = new Matrix3x2(Width / Screen.Size.X, 0, 0, -Height / Screen.Size.Y, Width / 2f, Height / 2f);
        var painter = new Painter { Target = canvas };
        foreach (var item in items.Where(item => Opacity(item) > 0))
        {
            var depth = canvas.Save();
            if (item.Clip != Screen.Area)
            {
                painter.Transform = toPixels;
                painter.Clip(item.Clip);
            }
            (painter.Viewport, painter.Transform, painter.WorldTransform, painter.Opacity) =
                (item.Clip.Transformed(toPixels), item.ToScreen * toPixels, item.WorldToScreen * toPixels, item.Opacity);
            try
            {
                item.Renderer.Draw(painter);
            }
            catch (Exception fault) when (fault is not OutOfMemoryException)
            {
                // One switched off or destroyed since may have let go of what it draws with, and draws nothing.
            }
            canvas.RestoreToCount(depth);
        }
        return bitmap;
    }

    private static float Opacity(in DrawItem item) => item.ToScreen.GetDeterminant() == 0 ? 0 : item.Opacity * item.Renderer.Color.A;

    /// <summary>What one frame of a scene drew.</summary>
    private sealed class Shot : IDisposable
    {
        public Shot(int stage, string kind, SceneObject content, Vector2 camera, float zoom, int began)
        {
            (Stage, Kind, Content, Camera, Zoom, Began) = (stage, kind, content, camera, zoom, began);
            foreach (ref readonly var item in DrawList.Gather())
            {
                All.Add(item);
                if (!item.Renderer.Object.IsUnder(content) || item.Renderer is Trail)
                    continue;
                if (item.Renderer is Particles)
                {
                    Puffs.Add(item);
                    continue;
                }
                Level[item.Renderer] = item;
                for (var each = item.Renderer.Object; Opacity(item) > Faint && each != content && Showing.Add(each);)
                    each = each.Parent!;
            }
            using var image = Screen.Capture(Height);
            Pixels = SKBitmap.FromImage(image);
        }

        /// <summary>The frame as the player saw it.</summary>
        public SKBitmap Pixels { get; }

        public void Dispose() => Pixels.Dispose();

        public int Stage { get; }

        public string Kind { get; }

        public SceneObject Content { get; }

        public Vector2 Camera { get; }

        public float Zoom { get; }

        /// <summary>The frame in which the scene began.</summary>
        public int Began { get; }

        /// <summary>All that was drawn, from back to front.</summary>
        public List<DrawItem> All { get; } = [];

        /// <summary>What the level's own things drew, but for its effects.</summary>
        public Dictionary<Renderer, DrawItem> Level { get; } = new(ReferenceEqualityComparer.Instance);

        /// <summary>What its effects drew: dust, smoke and blasts, which hide what appears or goes inside them.</summary>
        public List<DrawItem> Puffs { get; } = [];

        /// <summary>The objects that drew, themselves or below them, more than faintly.</summary>
        public HashSet<SceneObject> Showing { get; } = [];
    }
}
