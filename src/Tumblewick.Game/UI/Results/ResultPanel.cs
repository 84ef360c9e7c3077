/*
 * SetUp carries a win through in order: it announces it, pays the coins, opens the panel, lays out
 * the offers and starts the IQ count. The ways out call Close, which raises OnClose while the
 * panel is still open, and then start a level or go home. Next, Retry and the back key share
 * canClick, so whichever comes first shuts out the other two until the next SetUp.
 */
namespace Tumblewick.Game.UI;

/// <summary>The win screen: pays the level's coins, offers to double them and leads on.</summary>
public sealed partial class ResultPanel : Panel
{
    public required Text earnedCoinText;
    public required Button multiBtn;
    public SceneObject? cooldownObj;

    private int earnedCoin;
    private bool canClick;

    public static event Action? OnWinGame;

    public static event Action? OnClose;

    public static ResultPanel Instance { get; private set; } = null!;

    public override void PostInit() => Instance = this;

    public void SetUp(int level, int earnedCoin)
    {
        Offers.Break();
        AnnounceWin();
        cooldownObj?.Show();
        Clock.Scale = 1;
        GameController.Instance.canDrawPin = false;

        this.earnedCoin = earnedCoin;
        ShowPayout(earnedCoin);
        GameController.Instance.PayEarnedCoin();
        CoinManager.Instance.Show(0);

        canClick = true;
        // Called directly because Show would add the pop-up's opening sound to the firework.
        Active();
        LayOut(level, GameController.Instance.currentMode);
        multiBtn.Interactable = true;

        SoundManager.Instance.PlaySFX(SFX.firework, 0.5f);
        EffectManager.Instance.PlayFireWork();
        Run(DoCountIQ());
    }

    public void Next()
    {
        if (!TakeClick())
            return;
        Close();
        GameController.Instance.NextLevel();
    }

    public void Retry()
    {
        if (!TakeClick())
            return;
        Close();
        GameController.Instance.Retry();
    }

    public override void OnBack()
    {
        if (TakeClick())
            ToHome();
    }

    public void ToHome()
    {
        Close();
        Offers.GoHome();
    }

    public void PlayNormalMode()
    {
        Close();
        Progress.Play(GameMode.Choice);
    }

    public void PlayChallengeMode()
    {
        Close();
        // Without a mode unlocked at this level, the screen closes and nothing is started.
        if (ModeUnlockedHere() is { } mode)
            Progress.Play(mode);
    }

    public void MultiplyCoin() => Offers.ForAd(OnMultiplyCoin);

    public void OnMultiplyCoin()
    {
        // SetUp has already paid the coins once, so the label shows the doubled sum while only the
        // second half is added: for 50 earned it reads +100 and 50 more are paid.
        ShowPayout(2 * earnedCoin);
        CoinManager.Instance.AddCoin(earnedCoin);
        multiBtn.Interactable = false;
    }

    /// <summary>Pays for a win that is left without this screen.</summary>
    public void SkipEndGame() => GameController.Instance.PayEarnedCoin();

    public void Share() => Log.Debug("SHARE");

    public override void Close()
    {
        BackButtonController.Instance.SetBack();
        OnClose?.Invoke();
        base.Close();
    }

    /// <summary>
    /// Reads and clears the flag in one go, so a second press gets false.
    /// </summary>
    private bool TakeClick()
    {
        var could = canClick;
        canClick = false;
        return could;
    }

    private void ShowPayout(int total)
    {
        earnedCoinText.Value = $"+{total}";
        RewardEffect.Instance.Payout(earnedCoinText.Object, 0);
    }

    private static void AnnounceWin()
    {
        // A subscriber that throws is logged here; otherwise it would break off SetUp before the
        // coins are paid.
        try
        {
            OnWinGame?.Invoke();
        }
        catch (Exception error)
        {
            Log.Error(nameof(OnWinGame), error);
        }
    }
}
