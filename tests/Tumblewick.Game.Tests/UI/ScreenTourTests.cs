/*
 * Walks through the game's screens once per language and measures each text and button against the
 * view. ScreenTour moves from screen to screen and calls back on each one, and the callback only
 * collects faults. They are compared at the end, so a single run lists all that it found.
 */
using Tumblewick.Dev.Play;

namespace Tumblewick.Game.Tests.UI;

public sealed class ScreenTourTests
{
    private const float SmallestReadable = 0.125f;
    /// <summary>
    /// Buttons must stay above this line, half a unit higher than the -5 that texts may reach.
    /// </summary>
    private const float BannerTop = -4.5f;
    private const float HudClearance = 0.2f;
    private const float ShrunkAtMost = 0.7f;

    public static TheoryData<string> Codes => [.. Languages.All.Select(language => language.Code)];

    [Theory]
    [MemberData(nameof(Codes))]
    public void EveryScreenIsReadableAndKeepsItsButtonsInReach(string language)
    {
        // A set, because text faults do not name the screen and would repeat wherever the same
        // text is seen again.
        var faults = new HashSet<string>();
        new ScreenTour(language, screen =>
        {
            foreach (var text in Scene.Root.GetAllBelow<Text>().Where(text => text.Value != "" && text.Object.Scale.X > 0))
            {
                if (text.FittedSize < SmallestReadable || !IsWithin(text, -5))
                    faults.Add($"{text.Object.Path} '{text.Value}' is too small or off the screen");
                // A label may shrink to fit, but not so far that it reads much smaller than its neighbours.
                if (text.FittedSize < ShrunkAtMost * text.Size)
                    faults.Add($"{text.Object.Path} '{text.Value}' shrinks to {text.FittedSize / text.Size:0.00} of its size");
            }
            var buttons = WidgetInput.ButtonsInReach().ToList();
            foreach (var button in buttons.Where(button => !IsWithin(button, BannerTop)))
                faults.Add($"{screen}: {button.Object.Path} is off the screen or under the banner");
            // The HUD's lines keep clear of its buttons, which are pressed in the heat of a level.
            var hud = Scene.Root.GetAllBelow<GameUI>().Select(hud => hud.Object).SingleOrDefault();
            // Without a HUD the list is empty. A button's own label is left out, since it lies on
            // the button by design.
            foreach (var text in hud?.GetAllBelow<Text>().Where(text => text.Value != "" && text.IsLive) ?? [])
                foreach (var button in buttons.Where(button => button.Object.IsUnder(hud!) && !text.Object.IsUnder(button.Object) && Grown(button.ScreenArea, HudClearance).Overlaps(text.ScreenArea)))
                    faults.Add($"{screen}: {text.Object.Path} '{text.Value}' touches {button.Object.Path}");
        }).Run();
        // Shows that the tour really ran in this language and did not fall back to another.
        Assert.Equal(language, Localiser.Language);
        Assert.Equal("", string.Join('\n', faults));
    }

    /// <summary>
    /// Moves all four sides outward, so a text nearer than the clearance counts as touching.
    /// </summary>
    private static Rect Grown(Rect area, float by) => new(area.Min - new Vector2(by), area.Max + new Vector2(by));

    private static bool IsWithin(Widget widget, float bottom) =>
        widget.ScreenArea is var area && area.Min.Y >= bottom && Screen.Area.Contains(area.Min) && Screen.Area.Contains(area.Max);
}
