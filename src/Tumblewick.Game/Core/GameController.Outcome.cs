namespace Tumblewick.Game.Core;

// Recording a level's outcome, once, and choosing the screen that follows.
public sealed partial class GameController
{
    private const int FirstWinCoins = 30;
    private const int ReplayCoins = 2;
    private const int FullStars = 3;

    public int currentEarnedCoin;

    /// <summary>The outcome of this level has been recorded.</summary>
    public bool isLevelDone;

    /// <summary>A loss has been decided in this level, and charged to the hearts.</summary>
    private bool isLost;

    public void FinishLevel()
    {
        if (isLevelDone)
            return;
        isLevelDone = true;
        GameUI.Instance.ActiveSkipBtn(false);
        if (RecordWin() && currentMode == GameMode.Choice)
            IQScore.Raise(currentLevel);
        var sound = SoundManager.Instance;
        sound.PlaySFX(sound.soundPrefab.GetWinClip(), 0.8f);
        if (!ShowChallengeNews())
            GameUI.Instance.ShowResult(currentLevel, currentEarnedCoin);
        sound.StopMusic();
    }

    public void GameOver()
    {
        if (isLevelDone)
            return;
        DecideLoss();
        isLevelDone = true;
        var sound = SoundManager.Instance;
        sound.StopMusic();
        sound.PlaySFX(sound.soundPrefab.GetLoseClip(), 0.8f);
        GameUI.Instance.ShowResultFail(currentLevel);
    }

    /// <summary>Counts a lost level as won, though not for the IQ, and moves on.</summary>
    public void QuickSkip()
    {
        RecordWin();
        PayEarnedCoin();
        if (!ShowChallengeNews())
            NextLevel();
    }

    /// <summary>
    /// The level is lost, though its scene and the lose screen may be a while coming. The loss costs its heart now, once,
    /// whatever the player does next, and there is nothing left to skip.
    /// </summary>
    public void DecideLoss()
    {
        if (isLevelDone || isLost)
            return;
        isLost = true;
        GameUI.Instance.ActiveSkipBtn(false);
        if (PrefInfo.IsUnlimited())
            return;
        var before = Math.Max(PrefInfo.GetHeart(), 1);
        PrefInfo.SetHeart(before - 1);
        // A full stock that is broken starts the refill clock.
        if (before == PrefInfo.TotalExtraLife())
            PrefInfo.SetLastDieTime(Clock.Now);
    }

    /// <summary>
    /// Wins a lost level as a skip, as the lose screen's skip would, for a skip that was paid for while the loss was being
    /// decided. False if the level is not lost.
    /// </summary>
    public bool SkipLostLevel()
    {
        if (!isLost)
            return false;
        if (!isLevelDone)
        {
            FinishLevel();
            return true;
        }
        if (ResultPanelFail.Instance.IsOpen)
            ResultPanelFail.Instance.Close();
        QuickSkip();
        return true;
    }

    /// <summary>Pays the coins of the latest win out to the counters, unless they have been. Leaving the level pays them at the latest.</summary>
    public void PayEarnedCoin() => CoinManager.Instance.PayHeld();

    /// <summary>The level is won or lost, and a skip could only be paid for in vain.</summary>
    public bool IsOutcomeKnown => isLevelDone || isLost;

    private int Stars(int level) => PrefInfo.GetLevelStats(level, currentMode)[0] - '0';

    /// <summary>Stores the win and the unlock of the next level; true if it is the level's first.</summary>
    private bool RecordWin()
    {
        var stars = Stars(currentLevel);
        if (stars == 0)
            PrefInfo.SetTotalUnlockedLevel(PrefInfo.GetTotalUnlockedLevel(currentMode) + 1, currentMode);
        currentEarnedCoin = stars == 0 ? FirstWinCoins : ReplayCoins;
        // The coins are kept with the unlock, in the same frame, so that no save holds one without the other.
        CoinManager.Instance.Hold(currentEarnedCoin);
        PrefInfo.SetLevelStats(currentLevel, currentMode, Math.Max(stars, FullStars), true);
        PrefInfo.SetLevelStats(currentLevel + 1, currentMode, Stars(currentLevel + 1), true);
        return stars == 0;
    }

    /// <summary>Opens the pop-up that takes the win screen's place where challenge levels open up or run out.</summary>
    private bool ShowChallengeNews()
    {
        var row = Controller.Instance.IsAtUnlockLevel(currentLevel, out var isFirst);
        if (currentMode == GameMode.Choice && isFirst)
            NewChallengePanel.Instance.SetUp((GameMode)(row + 1));
        else if (currentMode != GameMode.Choice && currentLevel >= Controller.Instance.GetMaxLevel(currentMode))
            FinishChallengePanel.Instance.SetUp(currentMode);
        else
            return false;
        return true;
    }
}
