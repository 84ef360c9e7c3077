using Tumblewick.Dev.Play;

namespace Tumblewick.Desktop.Tests.Play;

/// <summary>A headless launch, from which a test learns what must show in the real window and where to click.</summary>
public abstract class Rehearsal : EngineTest
{
    /// <summary>Under Xvfb the only OpenGL is an emulated one, which the game takes only when asked to.</summary>
    protected static readonly (string, string) WithGl = ("LIBGL_ALWAYS_SOFTWARE", "1");

    protected Rehearsal()
    {
        Headless.StartAtHome(Player, seed: 1, save: () => { });
        Player.Wait(2);
        Home = new Sight("the home screen", Screen.Area);
    }

    protected Player Player { get; } = new();

    private protected Sight Home { get; }

    private protected Sight Press(string operation) => Press(Player.ButtonFor(operation) ?? throw new PlayFailureException($"no button for {operation}"));

    /// <summary>Notes how the middle of a button looks, and presses it.</summary>
    private protected Sight Press(Button button)
    {
        var sight = new Sight(button.Object.Path, Rect.Around(button.ScreenArea.Center, button.ScreenArea.Size * 0.7f));
        Player.Press(button);
        Player.Wait(1);
        return sight;
    }
}
