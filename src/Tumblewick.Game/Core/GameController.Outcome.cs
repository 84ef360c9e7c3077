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

    private int unpaidCoins;

    public void FinishLevel()
    {
        if (isLevelDone)
            return;
        isLevelDone = true;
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

    /// <summary>Pays the coins of the latest win unless they have been paid. Leaving the level pays them at the latest.</summary>
    public void PayEarnedCoin()
    {
        if (unpaidCoins > 0)
            CoinManager.Instance.AddCoin(unpaidCoins);
        unpaidCoins = 0;
    }

    private int Stars(int level) => PrefInfo.GetLevelStats(level, currentMode)[0] - '0';

    /// <summary>Stores the win and the unlock of the next level; true if it is the level's first.</summary>
    private bool RecordWin()
    {
        var stars = Stars(currentLevel);
        if (stars == 0)
            PrefInfo.SetTotalUnlockedLevel(PrefInfo.GetTotalUnlockedLevel(currentMode) + 1, currentMode);
        unpaidCoins = currentEarnedCoin = stars == 0 ? FirstWinCoins : ReplayCoins;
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
