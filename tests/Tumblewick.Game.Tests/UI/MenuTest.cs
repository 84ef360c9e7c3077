using Tumblewick.Dev.Play;

namespace Tumblewick.Game.Tests.UI;

/// <summary>A headless game on its home screen, and a player to work it.</summary>
public abstract class MenuTest
{
    protected Player Player { get; } = new();

    protected static GameController Game => GameController.Instance;

    protected void Start(Action? save = null)
    {
        Headless.StartAtHome(Player, 1, () =>
        {
            PrefInfo.SetAd(false);
            save?.Invoke();
        });
        Player.Wait(0.6f);
    }

    protected static void RewardWithoutAds() => Controller.Instance.isTest = true;

    protected void Press(params string[] operations)
    {
        foreach (var operation in operations)
        {
            Player.Press(operation);
            Player.Wait(0.4f);
        }
    }

    protected void Press(Component control, string path = ".")
    {
        Player.Press(control.Object.Find(path)!.Require<Button>());
        Player.Wait(0.4f);
    }

    protected void Back()
    {
        Player.Wait(1.1f);
        Player.Back();
        Player.Wait(0.4f);
    }

    protected void PlayFirstLevel()
    {
        Press("Home.PlayNow");
        Player.WaitFor("the level", () => GameState.IsInLevel);
    }

    protected void Lose()
    {
        Player.WaitFor("a question", () => GameState.IsAsking);
        Player.Wait(0.5f);
        Player.Press(GameUI.Instance.answerButtonList[1 - GameUI.Instance.currentTrueAnswerId]);
        Player.WaitFor("the lose screen", () => ResultPanelFail.Instance.IsOpen);
        Player.Wait(0.5f);
    }
}
