namespace Tumblewick.Game.Core;

/// <summary>Reads the game scene behind the logo and a bar, and hands over to it after about two seconds.</summary>
public sealed class GameLoader : Component
{
    private const float ShortestLoad = 2f;
    private const float RestartFill = 0.45f;
    private const float FullBar = 0.3f;
    private static readonly string[] labels = ["装货", "装货.", "装货..", "装货...", "装货..", "装货."];

    public required Text text;
    public required Image loadingBar;

    public void LoadScene() => Run(Load());

    protected override void OnFirstRun()
    {
        LoadScene();
        Run(Interface());
    }

    private Sequence Interface()
    {
        while (Enabled)
            foreach (var label in labels)
            {
                text.Value = label;
                yield return Wait.Seconds(0.15f);
            }
    }

    private Sequence Load()
    {
        yield return Wait.Seconds(0.1f);

        var load = Scene.BeginLoad("Game", allowActivation: false);
        var filled = Clock.Time + ShortestLoad;
        while (load.Progress < SceneLoad.Ready)
        {
            loadingBar.Fill = load.Progress;
            yield return Wait.Frame;
        }

        // Half a frame's margin keeps rounding in the clock from adding a frame.
        for (var from = Clock.Time; Clock.Time < filled - (Clock.Delta / 2);)
        {
            loadingBar.Fill = float.Lerp(RestartFill, 1, (float)((Clock.Time - from) / (filled - from)));
            yield return Wait.Frame;
        }

        loadingBar.Fill = 1;
        // The game scene takes over at the start of the frame after this one, which is the full bar's last.
        yield return Wait.Seconds(FullBar - Clock.Delta);

        load.AllowActivation = true;
    }
}
