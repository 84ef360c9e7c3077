/*
 * Sends a ScreenTour through the game in one language and captures each stop whose name contains a
 * wanted word. A failed play ends the tour, but the sheet is still saved, with the screen where it
 * stopped, and the logged error makes the exit code 1.
 */
using Tumblewick.Dev.Play;

namespace Tumblewick.Dev.Sheets;

/// <summary>Every screen and pop-up of the game in one language.</summary>
public static class ScreenSheet
{
    [Command("sheet screens", "[LANG] [--only WORD,WORD] [--height 520] --out FILE")]
    public static int Run(Arguments arguments)
    {
        var language = arguments.Words.Count > 0 ? arguments.Word(0) : Localiser.DefaultLanguage;
        if (Languages.All.All(each => each.Code != language))
            throw new UsageException($"The languages are {string.Join(", ", Languages.All.Select(each => each.Code))}.");
        // The file is required here so that a missing --out is reported before the tour.
        var (file, height, wanted) = (arguments.Require("out"), arguments.Number("height", 520), (arguments.Option("only") ?? "").Split(','));
        var sheet = new Sheet(Math.Max(1, 2100 * 16 / 9 / height));
        try
        {
            new ScreenTour(language, name =>
            {
                if (wanted.Any(name.Contains))
                    sheet.AddScreen(height, name);
            }).Run();
        }
        catch (PlayFailureException failure)
        {
            Log.Error(failure.Message);
            sheet.AddScreen(height, "where it failed");
        }
        return sheet.Save(file);
    }
}
