/*
 * Lets MasterAdsController use IOSBridge as one link in its chain of adapters. Init attaches the
 * library's events, then fills the rewarded slot, and the interstitial slot if ads are on, and
 * asks for the banner. Shows go out through the bridge, and their results come back through the
 * handlers in the other half of the class. Those set the two flags that OnUpdate passes on.
 */
using Tumblewick.Game.Ads.VqiOSSDK;

namespace Tumblewick.Game.Ads;

/// <summary>The adapter over the ad bridge. The library loads by itself, so every load request counts as loaded at once.</summary>
public sealed partial class BridgeAdsManager : Component, IAdsController
{
    private MasterAdsController masterAdsController = null!;
    private IAdsController? next;
    private bool isOnReward;
    private bool isOnRefusal;

    public void Init(MasterAdsController ctr, Action callback)
    {
        masterAdsController = ctr;
        Log.Debug("INIT  ADS CHINA");
        Subscribe();
        LoadBanner();
        LoadInterstitial();
        LoadRewardedVideo();
        ShowBanner();
    }

    public void SetNext(IAdsController? ctr) => next = ctr;

    public void LoadBanner()
    {
        if (PrefInfo.IsUsingAd()) Log.Debug("LOAD BANNER :");
    }

    public bool ShowBanner()
    {
        if (!PrefInfo.IsUsingAd()) return false;
        Log.Debug("SHOW BANNER CHINA");
        IOSBridge.ShowBanner();
        return true;
    }

    /// <summary>
    /// Passes the call down the chain, because the master controller asks only its head, which need
    /// not be the adapter that put the banner up.
    /// </summary>
    public void HideBanner()
    {
        IOSBridge.RemoveBanner();
        next?.HideBanner();
    }

    public void LoadInterstitial()
    {
        if (!PrefInfo.IsUsingAd()) return;
        Log.Debug("LOAD CHINA INTERSITITIAL ");
        onInterstitialAdLoad();
    }

    public bool IsInterstitialReady() => IOSBridge.IsIntersitialReady();

    public bool ShowInterstitial()
    {
        var canShow = PrefInfo.IsUsingAd() && IsInterstitialReady();
        if (PrefInfo.IsUsingAd()) Log.Debug($"CHECK_INTER: SHOW INTER CHINA {(canShow ? "TRUE" : "FALSE")}");
        // Told of a refusal too, so the pacing restarts even when no ad was ready.
        masterAdsController.InterstitialCallback(canShow);
        if (!canShow) return false;

        // Before the show, which may end before it returns.
        PauseGame();
        IOSBridge.ShowIntersitial();
        return true;
    }

    /// <summary>
    /// Registers without asking whether a video is ready. That is tested at the show, where false
    /// makes the master controller give up on the request.
    /// </summary>
    public void LoadRewardedVideo() => onRewardedVideoAdLoaded();

    public bool ShowRewardedVideo()
    {
        Log.Debug("SHOW REWARDED CHINA AD!!!!!");
        return IOSBridge.TryShowRewardVideo();
    }

    public void OnRewarded()
    {
        Log.Debug("ON REWARDed");
        isOnReward = true;
    }

    public void LoadNativeAd() { }
    public void ShowNativeAd() { }
    public void HideNativeAd() { }

    protected override void OnUpdate()
    {
        // Copied and cleared before the calls, so a flag set while a callback runs is kept for the
        // next frame. If both are set, the reward wins and the refusal is dropped.
        var (rewarded, refused) = (isOnReward, isOnRefusal);
        isOnReward = isOnRefusal = false;
        if (rewarded) masterAdsController.OnRewarded();
        else if (refused) masterAdsController.OnFail();
    }
}
