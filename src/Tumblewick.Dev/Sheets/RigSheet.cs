/*
 * Shows a rig as film strips of its clips, or as a gallery of its poses, faces or skins. Both ways
 * first measure the drawing on coarse captures, through Covered and Around, and then capture it
 * again with OnGround, so that the pictures of one clip or gallery share the same frame. The names
 * and times come from lazy sequences that move the one rig and the clock as they are read, so each
 * picture must be taken before the next item is asked for.
 */
using SkiaSharp;

namespace Tumblewick.Dev.Sheets;

/// <summary>A rig's clips, each as a row of frames on a ground line, or its poses, faces or skins side by side.</summary>
public static class RigSheet
{
    private const int PageWidth = 1800;

    [Command("sheet rig", "NAME [CLIP-PREFIX... | @poses | @faces | @skins] [--skin S] [--frames 10] [--scale 0.7] --out FILE")]
    public static int Run(Arguments arguments)
    {
        Easel.SetUp();
        var figure = Figure.Load(arguments.Word(0));
        var rig = SceneObject.Create("Rig").Add(new Rig { Figure = figure, Skin = arguments.Option("skin") });
        var pixelsPerUnit = Picture.PixelsPerUnit * arguments.Number("scale", 0.7f);
        var sheet = arguments.Words switch
        {
            [_, "@poses"] => Gallery(rig, figure.PoseNames, name => $"{{pose: {name}}}", pixelsPerUnit),
            [_, "@faces"] => Gallery(rig, figure.FaceNames, name => $"{{face: {name}}}", pixelsPerUnit),
            [_, "@skins"] => Gallery(rig, figure.SkinNames, _ => "{}", pixelsPerUnit),
            _ => Strips(rig, [.. arguments.Words.Skip(1).DefaultIfEmpty("")], arguments.Number("frames", 10), pixelsPerUnit),
        };
        return sheet.Save(arguments.Require("out"));
    }

    private static Sheet Strips(Rig rig, string[] prefixes, int mostFrames, float pixelsPerUnit)
    {
        // Rows are broken by hand below, so the sheet must not wrap them itself.
        var sheet = new Sheet(int.MaxValue);
        foreach (var clip in rig.Figure.ClipNames.Where(name => prefixes.Any(name.StartsWith)))
        {
            // The clip is played once to find a box that holds 16 moments of it, and again for the
            // pictures.
            var area = Around(Film(rig, clip, 16).Select(_ => Covered()));
            // A clip 3.5 units wide at 100 pixels per unit fits 1800 / 350 = 5 frames. With 10
            // wanted, 5 is under 6, so it gets two rows and 10 frames in all. Two is the least,
            // because Film divides by one less than the count.
            var frames = Math.Clamp((int)(PageWidth / (area.Size.X * pixelsPerUnit)), 2, Math.Max(2, mostFrames));
            // A wide clip is spread over two rows rather than shown in few frames.
            var rows = frames < mostFrames * 0.6f ? 2 : 1;
            foreach (var (index, time) in Film(rig, clip, frames * rows).Index())
            {
                if (index % frames == 0)
                    sheet.NewRow();
                sheet.Add(OnGround(area, pixelsPerUnit), index == 0 ? clip : $"{time:0.00}");
            }
        }
        return sheet;
    }

    private static Sheet Gallery(Rig rig, IEnumerable<string> names, Func<string, string> clipOf, float pixelsPerUnit)
    {
        // Extends the figure with one clip per name, so that a still pose or face can be played
        // like a clip: a pose "sit" becomes the line "sit": {pose: sit}. For skins the clip is
        // empty and the look comes from the skin set below.
        rig.Figure = Figure.Parse($"extends: {rig.Figure}\nclips:\n{string.Concat(names.Select(name => $"  \"{name}\": {clipOf(name)}\n"))}");
        // Runs anew on each walk, once to measure and once to draw, and sets the rig just before
        // each capture.
        var shown = names.Select(name =>
        {
            // A name that is no skin leaves the current one on, such as that from --skin.
            rig.Skin = rig.Figure.HasSkin(name) ? name : rig.Skin;
            return rig.Once(name).Current!;
        });
        var area = Around(shown.Select(_ => Covered()));
        var sheet = new Sheet(Math.Max(1, (int)(PageWidth / (area.Size.X * pixelsPerUnit))));
        foreach (var name in shown)
            sheet.Add(OnGround(area, pixelsPerUnit), name);
        return sheet;
    }

    /// <summary>Plays a clip with nothing to blend from, and stops at evenly spaced times from its start to its end.</summary>
    private static IEnumerable<float> Film(Rig rig, string clip, int frames)
    {
        // Nothing plays until the first time is asked for.
        var length = rig.Figure.LengthOf(clip);
        rig.Stop();
        rig.Once(clip);
        var start = Clock.RealTime;
        for (var frame = 0; frame < frames; frame++)
        {
            // Five frames of a 2-second clip fall at 0, 0.5, 1, 1.5 and 2, so both ends are
            // included.
            var time = length * frame / (frames - 1);
            while (Clock.RealTime - start < time)
                Runtime.Step();
            yield return time;
        }
    }

    /// <summary>
    /// The box starts at 1.2 by 0.3 around the origin, so the area has a size to divide by even
    /// when nothing is drawn.
    /// </summary>
    private static Rect Around(IEnumerable<Rect> parts) =>
        parts.Aggregate(Rect.Around(Vector2.Zero, new(1.2f, 0.3f)), (all, part) => new(Vector2.Min(all.Min, part.Min), Vector2.Max(all.Max, part.Max)));

    /// <summary>What is drawn near the origin, found on a coarse picture.</summary>
    private static Rect Covered()
    {
        const int Side = 120;
        // Spans -6 to 6 across and -4 to 8 upwards, at 0.1 units a pixel; paint outside it is not
        // measured.
        var searched = Rect.Around(new(0, 2), new(12));
        using var image = Easel.Capture(searched, Side);
        using var bitmap = SKBitmap.FromImage(image);
        var pixels = bitmap.Pixels;
        // The last pixel, at the bottom right, is taken as the background, so that corner must
        // stay empty. Each pixel that differs counts as a square of 0.2 units, twice its own size,
        // which leaves a small margin.
        return Around(
            from index in Enumerable.Range(0, pixels.Length)
            where pixels[index] != pixels[^1]
            let fromTopLeft = new Vector2((index % bitmap.Width) + 0.5f, -(index / bitmap.Width) - 0.5f) * searched.Size.Y / Side
            select Rect.Around(new Vector2(searched.Min.X, searched.Max.Y) + fromTopLeft, new(0.2f)));
    }

    private static SKImage OnGround(Rect area, float pixelsPerUnit)
    {
        // The ground is there for this capture only; if it stayed, Covered would take it for part
        // of the rig when the next clip is measured.
        var ground = SceneObject.Create("Ground");
        ground.Add(new Ground { SortingLayer = SortingLayer.Background });
        var image = Easel.Capture(area, (int)(area.Size.Y * pixelsPerUnit));
        ground.Destroy();
        return image;
    }

    /// <summary>The ground, with a mark at every unit.</summary>
    private sealed class Ground : Renderer
    {
        public override void Draw(Painter painter)
        {
            painter.FillRect(new(new(-9, -9), new(9, 0)), Color.Hex(0x9fd18b));
            for (var x = -8; x <= 8; x++)
                painter.Line(new(x, -0.06f), new(x, -0.2f), 0.02f, Color.Hex(0x4f8a4a));
        }
    }
}
