namespace Tumblewick.Game.Core;

/// <summary>Reads the game scene behind the logo and a bar, and hands over to it after about two seconds.</summary>
public sealed class GameLoader : Component
{
    private const float ShortestLoad = 2f;
    private const float RestartFill = 0.45f;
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
        var remaining = ShortestLoad;
        for (; load.Progress < SceneLoad.Ready; remaining -= Clock.Delta)
        {
            loadingBar.Fill = load.Progress;
            yield return Wait.Frame;
        }

        for (var t = 0f; t < remaining; t += Clock.Delta)
        {
            loadingBar.Fill = float.Lerp(RestartFill, 1, t / remaining);
            yield return Wait.Frame;
        }

        loadingBar.Fill = 1;
        yield return Wait.Seconds(0.3f);

        load.AllowActivation = true;
    }
}
