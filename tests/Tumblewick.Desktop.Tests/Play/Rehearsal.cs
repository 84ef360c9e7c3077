using Tumblewick.Desktop.StandIns;
using Tumblewick.Engine.Preferences;
using Tumblewick.Game.Core;

namespace Tumblewick.Desktop.Tests.Play;

/// <summary>A headless launch, from which a test learns what must show in the real window and where to click.</summary>
public abstract class Rehearsal : EngineTest
{
    /// <summary>Under Xvfb the only OpenGL is an emulated one, which the game takes only when asked to.</summary>
    protected static readonly (string, string) WithGl = ("LIBGL_ALWAYS_SOFTWARE", "1");

    protected Rehearsal()
    {
        Runtime.Start(new Host { Assemblies = [typeof(Controller).Assembly, typeof(HouseAds).Assembly] });
        Prefs.Use(new PreferenceStore());
        HouseAds.Install();
        Scene.Load("Loader");
        Seconds(6);
        Assert.True(ButtonFor("Home.PlayNow").IsLive);
        Home = new Sight("the home screen", Screen.Area);
    }

    private protected Sight Home { get; }

    protected static Button ButtonFor(string operation) => WidgetInput.ButtonsInReach().First(button => button.OnClick.Operations.Contains(operation));

    /// <summary>Notes how the middle of a button looks, and presses it.</summary>
    private protected static Sight Press(Button button)
    {
        var sight = new Sight(button.Object.Path, Rect.Around(button.ScreenArea.Center, button.ScreenArea.Size * 0.7f));
        Pointer.Send(TouchPhase.Down, sight.Center);
        Pointer.Send(TouchPhase.Up, sight.Center);
        Seconds(1);
        return sight;
    }
}
