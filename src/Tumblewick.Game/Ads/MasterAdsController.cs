/*
 * Keeps the chain of ad adapters and sends requests to its head. Init links the adapters, which
 * report a loaded ad by putting themselves into one of the three slots. Screens only leave
 * requests, and OnUpdate serves them once a slot is filled, interstitials before rewarded ads.
 * MasterControl sets masterControl when it is created and calls Init in its first run.
 */
namespace Tumblewick.Game.Ads;

/// <summary>Takes the screens' requests for ads, and shows each in the first frame in which an adapter has one loaded.</summary>
public sealed partial class MasterAdsController : Component
{
    /// <summary>
    /// Needed before the first result comes in, as OnRewarded and OnFail use it without a check.
    /// </summary>
    internal MasterControl masterControl = null!;
    private readonly List<IAdsController> adsControllers = [];
    /// <summary>
    /// True only from an adapter's report until the next OnUpdate, which loads each kind of ad once
    /// and clears it.
    /// </summary>
    private bool isInit;

    public IAdsController? currentLoadedBannerCtr { get; set; }

    private IAdsController? Head => adsControllers.Count > 0 ? adsControllers[0] : null;

    /// <summary>Builds the chain of adapters from the active children. Interstitial time counts from here.</summary>
    public void Init()
    {
        CountTimeFrom(Clock.Now);
        Log.Debug("INIT ADS CONTROLLER");
        adsControllers.Clear();
        foreach (var child in Object.Children.Where(child => child.IsActive))
        {
            var adapter = child.Require<IAdsController>();
            // Links the previous adapter to this one; for the first child there is none, and
            // nothing is linked.
            adsControllers.LastOrDefault()?.SetNext(adapter);
            adsControllers.Add(adapter);
            adapter.Init(this, OnInitComnpleted);
        }
        LoadRule();
    }

    public void OnInitComnpleted() => isInit = true;

    public void SetOnTop(string adNetworkName)
    {
        Log.Debug($"TOTAL LIST: {adsControllers.Count}");
        // Matches a part of the adapter's ToString text, with case. Without a match the order
        // stays, and the links are only written again.
        if (adsControllers.Find(adapter => $"{adapter}".Contains(adNetworkName)) is { } top)
        {
            adsControllers.Remove(top);
            adsControllers.Insert(0, top);
        }

        for (var i = 0; i < adsControllers.Count; i++)
        {
            // The last one's old link would close the chain into a ring.
            adsControllers[i].SetNext(adsControllers.ElementAtOrDefault(i + 1));
            Log.Debug($"NEW{i} {adsControllers[i]}");
        }
    }

    public bool ShowBanner()
    {
        if (!PrefInfo.IsUsingAd()) return false;
        Log.Debug("SHOW BANNER MAC");
        if (currentLoadedBannerCtr is null) LoadBanner();
        // True says that ads are on, not that a banner is visible.
        return true;
    }

    public void LoadBanner()
    {
        Log.Debug("LOAD BANNER MAC");
        Head?.LoadBanner();
    }

    public void HideBanner()
    {
        Log.Debug("HIDE BANNER MAC");
        Head?.HideBanner();
        if (AdPanel.Instance) AdPanel.Instance.Object.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (isInit) LoadEverything();
        if (interstitialTimer > 0) interstitialTimer -= Clock.Delta;
        // A frame that serves an interstitial leaves the rewarded request for a later one, so two
        // ads do not start together.
        if (!ServeInterstitial() && showReward) ServeRewardedVideo();
    }

    private void LoadEverything()
    {
        Log.Debug("ADS ON COMPLETED");
        Head?.LoadInterstitial();
        Head?.LoadRewardedVideo();
        Head?.LoadBanner();
        ShowBanner();
        isInit = false;
    }
}
