/*
 * Plays levels and lays out what was seen on a sheet. Run chooses between Film, for the strips of
 * one level, and Openings, for one frame of each level, while Stories prints the question and
 * endings of several. Film and Stories both rely on Strips, which plays the solution and the
 * losing variants as takes and returns their strips by stage. A failed play is caught by Try and
 * does not stop the others, but it makes the exit code 1.
 */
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
        // The mode is itself a word, so a number or range must follow it.
        var levels = arguments.Words.Count > 1 ? LevelId.Select(arguments) : throw arguments.Misuse();
        var file = arguments.Require("out");
        // A range of one level, such as 7-7, still goes to Openings because of its dash.
        return levels is [var one] && !arguments.Word(1).Contains('-') ? Film(one, arguments, file) : Openings(levels, arguments.Number("height", 320), file);
    }

    /// <summary>Each level as the player first acts on it.</summary>
    private static int Openings(List<LevelId> levels, int height, string file)
    {
        // The width allows for 9:16 screens: at a height of 320, 1500 * 16 / 9 / 320 gives 8
        // columns.
        var sheet = new Sheet(Math.Max(1, PageWidth * 16 / 9 / height));
        // Count calls Try for each level, so the plays happen here; one that fails before its
        // capture leaves no picture.
        var sound = levels.Count(level => Try(level.ToString(), () =>
        {
            var play = LevelPlay.Open(level);
            if (level.Mode == GameMode.Choice)
                play.Player.WaitFor("the first stage", () => GameState.IsAsking || (GameState.OpenStage && !GameState.IsCovered));
            play.Player.Wait(1.5f);
            sheet.AddScreen(height, level.ToString());
        }));
        // Both sides are 0 or 1, so the result is 1 if either went wrong.
        return sheet.Save(file) | (sound == levels.Count ? 0 : 1);
    }

    private static int Film(LevelId level, Arguments arguments, string file)
    {
        var (stage, only) = (arguments.Number("stage", 0), arguments.Option("only"));
        // The whole level is played first, whatever the filters keep; stage 0 means no filter by
        // stage.
        var strips = Strips(level, out var isSound).FindAll(strip => (stage == 0 || strip.Stage == stage) && (only is null || strip.Kind == only));
        // One strip that is no story, or --full, turns cropping off for the whole sheet.
        var cropped = strips.All(strip => strip.IsStory) && !arguments.Has("full");
        var height = arguments.Number("height", only is null ? 400 : 620);
        // The default height of 400 gives 6 columns; with --only, 620 gives 4.
        var columns = Math.Max(1, PageWidth * 16 / 9 / height);
        var sheet = new Sheet(columns);
        foreach (var strip in strips)
        {
            // Without --only, intros and strips that are no story are asked for one row of frames;
            // the rest get 12, which is two rows at 6 columns.
            var count = arguments.Number("frames", only is null && (strip.Kind == "intro" || !strip.IsStory) ? columns : 12);
            sheet.NewRow();
            strip.Print(sheet, strip.Frames(count, arguments.Number("from", 0f), arguments.Number("to", 999f)), height, cropped, strip.Stage > 0 ? $"{strip.Stage} " : "");
        }
        return sheet.Save(file) | (isSound ? 0 : 1);
    }

    /// <summary>Two rows for each story of several levels: its question and its win, and its loss.</summary>
    [Command("sheet stories", "Choice (N or A-B)... [--height PIXELS] --out FILE")]
    public static int Stories(Arguments arguments)
    {
        const int Columns = 8;
        var (sheet, allSound) = (new Sheet(Columns), true);
        foreach (var level in LevelId.Select(arguments))
        {
            foreach (var strip in Strips(level, out var isSound).Where(strip => strip.IsStory))
            {
                // The last second before a result screen shows nothing new.
                var scene = strip with { Last = strip.Last - 50 };
                // An intro shows its last frame alone. A win asks for 8 frames and a loss for 9,
                // and both drop the first, so the intro and 7 of the win fill one row and 8 of the
                // loss the next.
                int[] frames = strip.Kind == "intro" ? [strip.Last] : [.. scene.Frames(strip.Kind == "win" ? Columns : Columns + 1).Skip(1)];
                strip.Print(sheet, frames, arguments.Number("height", 330), cropped: true, $"{level.Number}.{strip.Stage} ");
                allSound &= isSound;
            }
            // Within a level a row breaks only when full, so this keeps the next level from
            // starting on a row left short.
            sheet.NewRow();
        }
        return sheet.Save(arguments.Require("out")) | (allSound ? 0 : 1);
    }

    /// <summary>The win and every loss of a level, by stage.</summary>
    private static List<Strip> Strips(LevelId level, out bool isSound)
    {
        // A strip is for looking at what is framed wrongly; ./dev frame measures it.
        Framing.IsOn = false;
        var proof = LevelProof.Of(level);
        List<Take> takes = [new(level, proof.Solution, "win"), .. proof.Answers.Select(step => new Take(level, proof.WithWrongAnswer(step), "loss"))];
        if (proof.Blunder is { } blunder)
            takes.Add(new(level, blunder, "loss"));
        // Count does not stop at a failure, so the takes are all rehearsed before any strips are
        // collected.
        isSound = takes.Count(take => Try(take.Ending, take.Rehearse)) == takes.Count;
        // The sort is stable, so within a stage the win's strips stay ahead of the losses'.
        return [.. takes.SelectMany(take => take.Strips()).OrderBy(strip => strip.Stage)];
    }

    /// <summary>
    /// Only a PlayFailureException is turned into false; any other exception ends the command.
    /// </summary>
    private static bool Try(string what, Action play)
    {
        try
        {
            play();
            return true;
        }
        catch (PlayFailureException failure)
        {
            Console.Error.WriteLine($"{what}: {failure.Message}");
            return false;
        }
    }
}
