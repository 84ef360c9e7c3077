/*
 * Plays the first level twice: headless, to learn which clicks win it, and then with those clicks
 * in the real program. Each press in the rehearsal notes how its button looks, and the real game
 * is clicked only once the same picture shows.
 */
using System.Globalization;
using Tumblewick.Dev.Play;
using Tumblewick.Dev.Proofs;
using Tumblewick.Engine.Preferences;
using Tumblewick.Game.Core;
using Tumblewick.Game.UI;

namespace Tumblewick.Desktop.Tests.Play;

public sealed class FirstLevelTests : Rehearsal
{
    [Fact]
    public void ClicksInARealWindowLeadFromTheLaunchToTheFirstWin()
    {
        List<Sight> clicks = [Press("Home.PlayNow")];
        foreach (var answer in LevelProof.Of(new(GameMode.Choice, 1)).Solution)
        {
            Player.WaitFor("a question", () => GameState.IsAsking);
            Player.Wait(1.5f);
            // The second word of the solution's answer is the index of the button to press.
            clicks.Add(Press(GameUI.Instance.answerButtonList[int.Parse(answer.Text.Split(' ')[1], CultureInfo.InvariantCulture)]));
        }
        Player.WaitFor("the win", () => GameState.Outcome == Outcome.Win);
        Player.Wait(5);
        // Only its buttons: the scenery above them stands wherever the chase left it.
        var win = new Sight("the win screen", new Rect(new(-2.4f, -4.3f), new(2.4f, -2.7f)));

        using var game = new RunningGame(WithGl);
        clicks.ForEach(game.Click);
        game.Await(win);
        game.Terminate();
        game.AwaitCleanExit();

        // The save is opened only after the game has ended.
        using var saved = new FilePreferenceStore(game.SaveFolder, Assert.Fail);
        Prefs.Use(saved);
        Assert.Equal(2, PrefInfo.GetTotalUnlockedLevel(GameMode.Choice));
    }
}
