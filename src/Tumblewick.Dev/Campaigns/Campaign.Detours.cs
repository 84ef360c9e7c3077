/*
 * Takes the campaign through what lies between levels, by pressing buttons as a player would.
 * PlayLevel calls LoseOnce before the win and GoOn after it; TakeABreak uses GoHome and BuyASkin.
 * Whatever earns or spends coins here is also entered in the ledger, which PlayLevel then compares
 * with the game's own count. CloseInterstitial stands apart: it runs from the frame callback, so
 * an ad can be dealt with in the middle of any other wait.
 */
using Tumblewick.Dev.Play;
using Tumblewick.Dev.Proofs;

namespace Tumblewick.Dev.Campaigns;

// The screens between the levels: results, pop-ups, ads and the shop.
public sealed partial class Campaign
{
    /// <summary>Loses the level if its proof says how. The result is what is left to do to win it; null if it was skipped.</summary>
    private IEnumerable<Node>? LoseOnce(LevelProof proof)
    {
        // The last question answered, or -1 in a level without any. If there is no way to lose,
        // the whole solution is handed back and the level is simply won.
        var step = proof.Answers.LastOrDefault(-1);
        if ((step < 0 ? proof.Blunder : proof.WithWrongAnswer(step)) is not { } blunder)
            return proof.Solution;
        // Ledger.Lost expects exactly one heart fewer than the full stock, so the hearts must be
        // full before the loss.
        game.BeAway(TimeSpan.FromHours(1));
        player.WaitFor("the hearts to fill", () => PrefInfo.GetHeart() == PrefInfo.TotalExtraLife(), 8);
        play.Expect(Outcome.Lose, blunder);
        ledger.Lost();
        player.Wait(1);

        // PlayLevel loses only levels divisible by 7, so this takes every third of them: 21, 42,
        // 63.
        if (current.Number % 21 == 0 && Player.ButtonFor("ResultPanelFail.FreeGift") is not null)
        {
            WatchAd("ResultPanelFail.FreeGift", "skip");
            return null;
        }
        // Decided before the press, which changes the screen.
        var continues = step >= 0 && Player.ButtonFor("ResultPanelFail.OnContinue") is not null;
        if (continues)
            WatchAd("ResultPanelFail.OnContinue", "continue");
        else
            player.Press("ResultPanelFail.Retry");
        AwaitLevel();
        // With answers at 2 and 5, step is 5: a continued level whose map has isFirstChoice set
        // goes on from node 5, and otherwise the solution is played from its start.
        return proof.Solution.Skip(continues && LevelManager.Map is ChoiceLevelMap { isFirstChoice: true } ? step : 0);
    }

    /// <summary>Leaves the screen that ends a level by its way forward, through any pop-ups behind it.</summary>
    private void GoOn()
    {
        if (ResultPanel.Instance.IsLive && current.Number % 25 == 0 && player.WaitAtMost(2, () => Player.ButtonFor("ResultPanel.MultiplyCoin") is not null))
        {
            WatchAd("ResultPanel.MultiplyCoin", "doubled coins");
            // Ledger.Passed has already entered 30 coins for the win, so the doubled reward makes
            // 60.
            ledger.Coins += Ledger.FirstWinCoins;
        }
        PressIfUp(ResultPanel.Instance, "Next");
        PressIfUp(NewChallengePanel.Instance, "ContinueNormalMode");
        PressIfUp(FinishChallengePanel.Instance, "PlayNormalLevel");
        PressIfUp(RatePanel.Instance, "Later");
        PressIfUp(FinishEndlessPanel.Instance, "Close");
    }

    /// <summary>
    /// The type's name serves both as the ledger's entry, which Audit looks for, and as the start
    /// of the button's name, as in RatePanel.Later. Waiting for the panel to close lets GoOn judge
    /// the next one afterwards.
    /// </summary>
    private void PressIfUp(Panel panel, string operation)
    {
        if (!panel.IsLive)
            return;
        ledger.Note(panel.GetType().Name);
        player.Press($"{panel.GetType().Name}.{operation}");
        player.WaitFor($"{panel.Object.Name} to close", () => !panel.IsLive, 5);
    }

    private void GoHome()
    {
        player.WaitFor("a level or the home screen", () => GameState.IsInLevel || GameState.IsAtHome, 10);
        if (!GameState.IsAtHome)
            player.Press("GameUI.OpenPause");
        player.WaitFor("the home screen", () => GameState.IsAtHome, 5);
        player.Wait(1);
    }

    private void BuyASkin()
    {
        // Takes the first skin within the ledger's coins, one that costs them all included; with
        // none on offer, nothing is bought or noted.
        if (ShopPanel.Instane.itemList.Get(Item.Skin).Find(IsOnOffer) is not { } skin)
            return;
        player.Press("Home.OnClickShopSkin");
        player.Wait(1);
        var cell = ShopPanel.Instane.buttons[skin.id];
        player.Press(cell.Object.GetAllBelow<Button>().First(button => button.OnClick.Operations.Contains("ShopButton.OnClickBuyBtn")));
        player.Press("ShopPanel.Close");
        player.Wait(1);
        if (PrefInfo.GetCurrentSkin(Item.Skin) != skin.id)
            throw new PlayFailureException("the skin that was bought is not worn");
        ledger.Coins -= skin.price;
        ledger.Note("skin");

        bool IsOnOffer(Item item) => !item.isAds && !PrefInfo.IsUnlocked(item.id, item.type) && item.price <= ledger.Coins;
    }

    private void WatchAd(string offer, string note)
    {
        player.Press(offer);
        player.WaitFor("the rewarded ad", () => game.Ads.rewarded.IsLive, 8);
        // Nothing is pressed here: the ad runs to its end by itself.
        player.WaitFor("its end", () => !game.Ads.rewarded.IsLive, 8);
        player.Wait(0.6f);
        ledger.Note(note);
    }

    private void CloseInterstitial()
    {
        if (game.Ads is not { interstitial.IsLive: true })
            return;
        // The waits below let frames pass, and each would call Watch and so this method again
        // while the ad is still up.
        player.OnFrame = null;
        ledger.Note("interstitial");
        player.Wait(1);
        player.TapScreen(Vector2.Zero);
        player.WaitFor("the interstitial to close", () => !game.Ads.interstitial.IsLive, 2);
        player.OnFrame = Watch;
    }
}
