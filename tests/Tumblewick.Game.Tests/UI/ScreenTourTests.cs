using Tumblewick.Dev.Play;

namespace Tumblewick.Game.Tests.UI;

public sealed class ScreenTourTests
{
    private const float SmallestReadable = 0.125f;
    private const float BannerTop = -4.5f;

    public static TheoryData<string> Codes => [.. Languages.All.Select(language => language.Code)];

    [Theory]
    [MemberData(nameof(Codes))]
    public void EveryScreenIsReadableAndKeepsItsButtonsInReach(string language)
    {
        var faults = new HashSet<string>();
        new ScreenTour(language, screen =>
        {
            foreach (var text in Scene.Root.GetAllBelow<Text>().Where(text => text.Value != "" && text.Object.Scale.X > 0))
                if (text.FittedSize < SmallestReadable || !IsWithin(text, -5))
                    faults.Add($"{text.Object.Path} '{text.Value}' is too small or off the screen");
            foreach (var button in WidgetInput.ButtonsInReach().Where(button => !IsWithin(button, BannerTop)))
                faults.Add($"{screen}: {button.Object.Path} is off the screen or under the banner");
        }).Run();
        Assert.Equal(language, Localiser.Language);
        Assert.Equal("", string.Join('\n', faults));
    }

    private static bool IsWithin(Widget widget, float bottom) =>
        widget.ScreenArea is var area && area.Min.Y >= bottom && Screen.Area.Contains(area.Min) && Screen.Area.Contains(area.Max);
}
