using Tumblewick.Dev.Play;
using Tumblewick.Dev.Proofs;

namespace Tumblewick.Dev.Sheets;

/// <summary>One level's wins and losses as film strips, or the opening frames of several levels.</summary>
public static class LevelSheet
{
    private const int PageWidth = 1500;

    [Command("sheet", "MODE (N [--stage K] [--only intro|win|loss] [--frames 12] [--from S --to S] [--full] | A-B...) [--height PIXELS] --out FILE")]
    public static int Run(Arguments arguments)
    {
        var levels = arguments.Words.Count > 1 ? LevelId.Select(arguments) : throw arguments.Misuse();
        var file = arguments.Require("out");
        return levels is [var one] && !arguments.Word(1).Contains('-') ? Film(one, arguments, file) : Openings(levels, arguments.Number("height", 320), file);
    }

    /// <summary>Each level as the player first acts on it.</summary>
    private static int Openings(List<LevelId> levels, int height, string file)
    {
        var sheet = new Sheet(Math.Max(1, PageWidth * 16 / 9 / height));
        var sound = levels.Count(level => Try(level.ToString(), () =>
        {
            var play = LevelPlay.Open(level);
            if (level.Mode == GameMode.Choice)
                play.Player.WaitFor("the first stage", () => GameState.IsAsking || (GameState.OpenStage && !GameState.IsCovered));
            play.Player.Wait(1.5f);
            sheet.AddScreen(height, level.ToString());
        }));
        return sheet.Save(file) | (sound == levels.Count ? 0 : 1);
    }

    private static int Film(LevelId level, Arguments arguments, string file)
    {
        var proof = LevelProof.Of(level);
        List<Take> takes = [new(level, proof.Solution, "win")];
        takes.AddRange(proof.Answers.Select(step => new Take(level, proof.WithWrongAnswer(step), "loss")));
        if (proof.Blunder is { } blunder)
            takes.Add(new(level, blunder, "loss"));

        var sound = takes.Count(take => Try(take.Ending, take.Rehearse));
        var stage = arguments.Number("stage", 0);
        var only = arguments.Option("only");
        var strips = takes.SelectMany(take => take.Strips())
            .Where(strip => (stage == 0 || strip.Stage == stage) && (only is null || strip.Kind == only))
            .OrderBy(strip => strip.Stage).ToList();

        // Stories are cut to the band in which they play, so that more of them fits a page.
        var cropped = strips.All(strip => strip.IsStory) && !arguments.Has("full");
        var height = arguments.Number("height", only is null ? 400 : 620);
        var columns = Math.Max(1, PageWidth * 16 / 9 / height);
        var sheet = new Sheet(columns);
        foreach (var strip in strips)
        {
            var count = arguments.Number("frames", only is null && (strip.Kind == "intro" || !strip.IsStory) ? columns : 12);
            var first = strip.First + (int)(arguments.Number("from", 0f) * Clock.FramesPerSecond);
            var last = Math.Min(strip.Last, strip.First + (int)(arguments.Number("to", 999f) * Clock.FramesPerSecond));
            sheet.NewRow();
            strip.Take.Shoot([.. Enumerable.Range(0, count).Select(i => first + ((last - first) * i / Math.Max(1, count - 1)))], frame =>
            {
                var whole = Screen.Capture(height);
                var showsAnswers = strip.Kind == "intro" && frame == last;
                var band = showsAnswers ? new SkiaSharp.SKRectI(0, height * 38 / 100, whole.Width, height * 95 / 100) : new(0, height * 17 / 100, whole.Width, height * 74 / 100);
                sheet.Add(cropped ? whole.Subset(band) : whole, $"{(strip.Stage > 0 ? $"{strip.Stage} " : "")}{strip.Kind} {(frame - strip.First) / 60f:0.0}s");
            });
        }
        return sheet.Save(file) | (sound == takes.Count ? 0 : 1);
    }

    private static bool Try(string what, Action play)
    {
        try
        {
            play();
            return true;
        }
        catch (PlayFailure failure)
        {
            Console.Error.WriteLine($"{what}: {failure.Message}");
            return false;
        }
    }
}
