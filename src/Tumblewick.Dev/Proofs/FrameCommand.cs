/*
 * Plays each chosen Choice level several times, once by its solution and once for each answer
 * given wrongly, and reports what was seen instead of stopping at the first fault. While the plays
 * run, the static onlookers of Framing and Popping collect moments and pops into lists that belong
 * to the level. Those are then printed without repeats, and with an output file each moment is
 * also drawn by Outlined and added to a sheet, one group of rows per level. The exit code is
 * nonzero if any fault was counted.
 */
using SkiaSharp;
using Tumblewick.Dev.Play;
using Tumblewick.Dev.Sheets;

namespace Tumblewick.Dev.Proofs;

/// <summary>Tells the framer of a Choice level what each question and the end of each answer's scene show, and draws them with the interface outlined.</summary>
public static class FrameCommand
{
    private const int Columns = 6;

    [Command("frame", "Choice (N or A-B)... [--out FILE] [--height PIXELS]  (what each question and each scene's end show of what the stage names, and what pops in the scenes)")]
    public static int Run(Arguments arguments)
    {
        var levels = LevelId.Select(arguments);
        // An empty selection or a level of another mode is refused before anything is played.
        if (levels.Count == 0 || levels.Exists(level => level.Mode != GameMode.Choice))
            throw arguments.Misuse();
        var (file, height) = (arguments.Option("out"), arguments.Number("height", 400));
        var sheet = new Sheet(Columns);
        var faults = 0;
        foreach (var level in levels)
        {
            var proof = LevelProof.Of(level);
            List<Moment> moments = [];
            List<Pop> pops = [];
            // With an onlooker set, Framing hands over a moment that isn't sound instead of
            // throwing, so the play goes on to later stages. It also captures the picture that
            // Outlined relies on.
            Framing.Onlooker = (moments.Add, height);
            Popping.Onlooker = pops.Add;
            // The solution comes first, so where several plays reach the same question, its moment
            // is the one kept below. A level with three answers is played four times.
            foreach (var (name, gestures) in proof.Answers.Select(step => ($"a wrong picture at step {step + 1}", proof.WithWrongAnswer(step))).Prepend(("the solution", [.. proof.Solution])))
            {
                try
                {
                    var play = LevelPlay.Open(level);
                    Popping.Watch(play.Player);
                    play.Perform(gestures);
                    // The last scene's moment is judged only once the outcome shows, so the frames
                    // must run on until then.
                    play.AwaitOutcome();
                }
                catch (PlayFailureException failure)
                {
                    // A failed play counts as one fault, and the moments it gave before failing
                    // are still reported.
                    Console.WriteLine($"{level} FAIL {name}: {failure.Message}");
                    faults++;
                }
            }
            // The onlookers are static: left set, they would keep later plays from failing on what
            // they see.
            Framing.Onlooker = null;
            Popping.Onlooker = null;
            // The proof fails on a pop of the hero or of a thing that the stage names; the others are for looking at.
            foreach (var pop in pops.DistinctBy(pop => (pop.Stage, pop.Scene, pop.Seconds, pop.Path)).OrderBy(pop => pop.Stage))
            {
                Console.WriteLine($"{level} POP {pop}");
                faults += pop.IsNamed ? 1 : 0;
            }
            foreach (var moment in moments.DistinctBy(moment => (moment.Stage, moment.Kind)).OrderBy(moment => moment.Stage))
            {
                // A stage that names nothing is reported but never counted as a fault, even if the
                // hero is out of view.
                var verdict = !moment.IsNamed ? "names nothing;" : moment.IsSound ? "ok:" : "FAIL:";
                Console.WriteLine($"{level} stage {moment.Stage} {moment.Kind} {verdict} {string.Join(", ", moment.Sights)}");
                faults += moment.IsSound || !moment.IsNamed ? 0 : 1;
                if (file is not null)
                    sheet.Add(Outlined(moment), $"{level.Number}.{moment.Stage} {moment.Kind}");
            }
            sheet.NewRow();
        }
        // The single bar evaluates both sides, so the sheet is saved even when there are faults,
        // and a nonzero code from either side survives.
        return (file is null ? 0 : sheet.Save(file)) | (faults == 0 ? 0 : 1);
    }

    /// <summary>The screen with the interface shaded, and a box around each thing that is named: green in view, red not.</summary>
    private static SKImage Outlined(Moment moment)
    {
        var picture = moment.Picture!;
        using var surface = SKSurface.Create(new SKImageInfo(picture.Width, picture.Height));
        var canvas = surface.Canvas;
        canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default);
        using var shade = new SKPaint { Color = new SKColor(0xff, 0x8c, 0x00, 0x50) };
        using var line = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 2, IsAntialias = true };
        using var ink = new SKPaint { IsAntialias = true };
        using var font = new SKFont(SKTypeface.FromFamilyName("Noto Sans", SKFontStyle.Bold), 12);
        foreach (var (_, area) in moment.Interface)
            canvas.DrawRect(Pixels(area), shade);
        foreach (var sight in moment.Sights.Where(sight => sight.IsShown))
        {
            line.Color = ink.Color = sight.IsInView ? new SKColor(0x10, 0xa0, 0x30) : new SKColor(0xe0, 0x10, 0x10);
            var box = Pixels(sight.Box);
            canvas.DrawRect(box, line);
            // The clamps keep the name inside the picture when its box begins beyond an edge.
            canvas.DrawText(sight.Name, Math.Clamp(box.Left + 3, 2, picture.Width - 60), Math.Clamp(box.Top + 14, 14, picture.Height - 4), SKTextAlign.Left, font, ink);
        }
        return surface.Snapshot();

        // Turns an area measured from the middle of the screen, with y upwards, into pixels from
        // the top left, with y downwards; hence Max.Y gives the top. On a picture 400 high showing
        // 10 units, y from 1 to 3 becomes 80 to 160.
        SKRect Pixels(Rect area)
        {
            var (width, height) = (picture.Width / Screen.Size.X, picture.Height / Screen.Size.Y);
            var (x, y) = (picture.Width / 2f, picture.Height / 2f);
            return new(x + (area.Min.X * width), y - (area.Max.Y * height), x + (area.Max.X * width), y - (area.Min.Y * height));
        }
    }
}
