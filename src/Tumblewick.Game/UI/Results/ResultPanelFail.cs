/*
 * SetUp opens the screen on the hearts that the loss has left: with any left it offers a skip or a
 * continue, with none the group for getting hearts back. Retry and the back key need a heart,
 * while FreeGift and OnContinue ask for an ad instead. A heart regained on this screen leads to a
 * delayed RetryNoHeart in the first stage, and to the continue button from the second on. Close
 * raises OnClose first, which silences the countdown.
 */
namespace Tumblewick.Game.UI;

/// <summary>The lose screen: takes a heart and offers the ways to play on.</summary>
public sealed partial class ResultPanelFail : Panel
{
    public required Text levelText;
    public required Text challengeLevelText;
    public required Text levelText2;
    public required SceneObject skipObj;
    public required SceneObject continueBtn;
    public required SceneObject playNormalBtn;
    public List<SceneObject> cooldownObj = [];

    private bool canClick;

    public static event Action? OnLoseGame;

    public static event Action? OnClose;

    public static ResultPanelFail Instance { get; private set; } = null!;

    public override void PostInit() => Instance = this;

    public void SetUp(int level)
    {
        Offers.Break();
        OnLoseGame?.Invoke();
        foreach (var cooldown in cooldownObj)
            cooldown.Show();
        canClick = true;
        GameController.Instance.canDrawPin = false;

        var mode = GameController.Instance.currentMode;
        levelText2.Value = Captions.Level(Progress.Playable(GameMode.Choice));
        levelText.Value = $"{Captions.Mode(mode)} {level:000}";
        challengeLevelText.Value = Captions.Level(level);
        Active();

        var hasHeart = ShowHeartsLeft() > 0;
        playNormalBtn.SetActive(hasHeart && mode != GameMode.Choice);
        OfferSkipOrContinue(hasHeart);
    }

    public void Retry()
    {
        if (!canClick)
            return;
        if (PrefInfo.GetHeart() > 0)
        {
            // Cleared only when a retry really starts: a press without a heart leaves it set, so
            // Retry still works once a heart has been regained.
            canClick = false;
            RetryNoHeart();
            return;
        }

        liveBtn.Show();
        MessagePanel.Tell("/Common/NoHeart");
    }

    /// <summary>Also a delayed call, by when the player may have left another way.</summary>
    public void RetryNoHeart()
    {
        if (!IsOpen)
            return;
        Close();
        GameController.Instance.Retry();
    }

    public override void OnBack()
    {
        // Without a heart the back key does nothing, and the screen stays up with its heart
        // offers.
        if (PrefInfo.GetHeart() > 0)
            Retry();
    }

    public void Home()
    {
        Close();
        Offers.GoHome();
    }

    public void PlayNormalMode()
    {
        Close();
        Progress.Play(GameMode.Choice);
    }

    public void FreeGift() => CloseForAd(GameController.Instance.QuickSkip);

    public void OnContinue() => CloseForAd(GameController.Instance.QuickContinue);

    public override void Close()
    {
        OnClose?.Invoke();
        base.Close();
    }

    /// <summary>
    /// Closing waits for the reward callback, so an ad that earns nothing leaves the screen open
    /// with its other choices.
    /// </summary>
    private void CloseForAd(Action reward) => Offers.ForAd(() =>
    {
        Close();
        reward();
    });

    private void OfferSkipOrContinue(bool hasHeart)
    {
        // Only a loss past the first stage of a level with several can be continued: lost in stage
        // 2 of 3 it offers the continue, in stage 1 the skip. Without a heart both stay hidden.
        var canContinue = LevelManager.Map.totalStage >= 2 && GameController.Instance.currentStage > 1;
        skipObj.SetActive(hasHeart && !canContinue);
        continueBtn.SetActive(hasHeart && canContinue);
    }
}
