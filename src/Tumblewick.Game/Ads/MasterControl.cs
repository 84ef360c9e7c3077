using Tumblewick.Game.Platform;

namespace Tumblewick.Game.Ads;

/// <summary>The one object that lives for the whole run: the screens' way to ads, links and the internet check.</summary>
public sealed partial class MasterControl : Component
{
    private Action<bool>? rewardCallBack;
    private bool isInit;

    public static MasterControl Instance { get; private set; } = null!;

    public MasterAdsController adsController { get; private set; } = null!;

    public void Init()
    {
        if (isInit) return;
        isInit = true;
        adsController.Init();
    }

    /// <summary>The callback replaces any earlier one, and is told on the main thread whether the reward was earned.</summary>
    public void ShowRewardedAd(Action<bool> rewardCallBack)
    {
        this.rewardCallBack = rewardCallBack;
        adsController.ShowRewardedVideo();
    }

    /// <summary>True when the pacing allows one; it is then shown in a later frame.</summary>
    public bool ShowInterstitialAd(Panel? panel) => adsController.ShowInterstitial(panel);

    public void OnRewardedAd()
    {
        if (rewardCallBack is not { } callback) return;
        Log.Debug("ON REWARD CALLBACK");
        rewardCallBack = null;
        callback(true);
    }

    /// <summary>The callback stays, for a reward that the library reports late.</summary>
    public void OnFail() => rewardCallBack?.Invoke(false);

    public void ShowBanner() => adsController.ShowBanner();

    public void HideBanner() => adsController.HideBanner();

    public bool CheckAppInstallation(string bundleId) => Services.Device.IsInstalled(bundleId);

    /// <summary>Anything but an http or https link opens nothing.</summary>
    public void OpenURL(string link)
    {
        if (WebAddress.Parse(link) is { } address) Services.Device.OpenLink(address);
    }

    protected override void OnCreated()
    {
        if (Instance)
        {
            Object.Destroy();
            return;
        }

        Instance = this;
        Object.KeepAcrossScenes();
        adsController = Object.GetBelow<MasterAdsController>() ?? throw new InvalidOperationException("The ads controller is missing.");
        adsController.masterControl = this;
        Run(DoFindBestHost());
    }

    protected override void OnFirstRun()
    {
        Init();
        CheckInternet();
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused) return;
        Log.Debug("---------------------- FOCUS: CHECK INTERNET ");
        CheckInternet();
    }
}
