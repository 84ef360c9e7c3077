using Tumblewick.Game.Platform;

namespace Tumblewick.Game.Ads;

/// <summary>The pop-up that advertises another app of ours. For the pacing it counts as an interstitial.</summary>
public sealed class AdInterPanel : Panel
{
    private const int FirstLevel = 50;
    private static readonly TimeSpan Spacing = TimeSpan.FromMinutes(3);

    private float current;
    private DateTime lastTime;

    public static AdInterPanel Instance { get; private set; } = null!;

    public override void PostInit()
    {
        Instance = this;
        lastTime = Clock.Now + Spacing;
    }

    /// <summary>Shows the pop-up if it is due, and tells whether it was.</summary>
    public bool SetUp()
    {
        if (MasterControl.Instance.CheckAppInstallation(Services.Settings.promotedPackageId)) return false;
        if (Clock.Now - lastTime <= Spacing || PrefInfo.GetTotalUnlockedLevel(GameMode.Choice) < FirstLevel) return false;

        lastTime = Clock.Now;
        Show();
        current = SoundManager.Instance.ChangeVolumn(0.1f);
        Clock.Scale = 0;
        CoinManager.Instance.Hide(-1);
        return true;
    }

    public override void Close()
    {
        Clock.Scale = 1;
        SoundManager.Instance.ChangeVolumn(current);
        MasterControl.Instance.adsController.ResetCountGame();
        CoinManager.Instance.Show(0);
        base.Close();
    }

    public void OpenURL()
    {
        MasterControl.Instance.OpenURL(Services.Settings.PromotedStorePage);
        Close();
    }
}
