/*
 * Brings a headless game to its home screen and offers the steps that the menu tests are written
 * in. Start prepares the save and waits for the screen to settle; Press, Back and Finish wait
 * after acting, so the next step meets a panel at rest. PlayFirstLevel and Lose are built from
 * these. A test that must act while something still moves calls Player directly.
 */
using Tumblewick.Dev.Play;

namespace Tumblewick.Game.Tests.UI;

/// <summary>A headless game on its home screen, and a player to work it.</summary>
public abstract class MenuTest
{
    protected Player Player { get; } = new();

    protected static GameController Game => GameController.Instance;

    protected static bool Offers(string operation) => Player.ButtonFor(operation) is not null;

    /// <summary>How many hearts of a row are lit.</summary>
    protected static int Lit(List<Image> hearts) => hearts.Count(heart => heart is { IsLive: true, Color.A: 1 });

    protected void Start(Action? save = null)
    {
        Headless.StartAtHome(Player, 1, () =>
        {
            PrefInfo.SetAd(false);
            // Runs after the ad setting, so a test can override it.
            save?.Invoke();
        });
        Player.Wait(0.6f);
    }

    /// <summary>
    /// The same flag also brings up the developer row in the settings.
    /// </summary>
    protected static void RewardWithoutAds() => Controller.Instance.isTest = true;

    protected void Press(params string[] operations)
    {
        foreach (var operation in operations)
        {
            Player.Press(operation);
            Player.Wait(0.4f);
        }
    }

    /// <summary>
    /// The path is looked up from the control's object, and the default means that object itself.
    /// </summary>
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

    protected void Lose() => Finish(Outcome.Lose, false);

    protected void Answer(bool right)
    {
        Player.WaitFor("a question", () => GameState.IsAsking);
        Player.Wait(0.5f);
        var id = GameUI.Instance.currentTrueAnswerId;
        // There are two answers with ids 0 and 1, so 1 - id is always the wrong one.
        Player.Press(GameUI.Instance.answerButtonList[right ? id : 1 - id]);
    }

    /// <summary>Answers in turn and waits until the screen that follows has settled.</summary>
    protected void Finish(Outcome outcome, params bool[] answers)
    {
        // The answers must lead to the outcome: from the first stage two right ones win, and a
        // single wrong one loses.
        foreach (var right in answers)
            Answer(right);
        Player.WaitFor($"a {outcome}", () => GameState.Outcome == outcome);
        Player.Wait(2);
    }
}
