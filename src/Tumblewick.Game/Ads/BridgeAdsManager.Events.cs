/*
 * Connects the ad library's static events to this adapter. Subscribe, called from Init, stores the
 * main thread's context and then attaches the handlers, and OnDestroyed detaches them. A closed or
 * failed show ends in ResumeGame. The end of a rewarded ad also sets a flag, which OnUpdate in the
 * other half of the class turns into a call to the master controller. The two public loaded
 * methods for interstitial and rewarded ads are called by the adapter's own load methods, not by
 * an event.
 */
using Tumblewick.Game.Ads.VqiOSSDK;

namespace Tumblewick.Game.Ads;

// The library's events. They come on any thread, so whatever touches the game is posted to the main one.
public sealed partial class BridgeAdsManager
{
    private SynchronizationContext mainThread = null!;

    public void LoadInterstitialEvents()
    {
        // Detaching first keeps each handler attached just once, however often this is called;
        // removing a handler that is not attached does nothing.
        UnsubscribeInterstitialEvents();
        IOSListener.OnIntersitialClose += onInterstitialAdClose;
        IOSListener.OnIntersitialLoadFail += onInterstitialAdLoadFail;
        IOSListener.OnIntersitialPlayVideoFail += onInterstitialAdFailedToShow;
    }

    public void onInterstitialAdLoad()
    {
        Log.Debug("CHECK_INTER: INTER AD LOADED");
        // Set in place, not posted, so the slot is already filled when the LoadInterstitial that
        // led here returns.
        masterAdsController.currentLoadedInterstitialCtr = this;
    }

    public void onRewardedVideoAdLoaded()
    {
        masterAdsController.currentLoadedRewardCtr = this;
        Log.Debug($" REAWRD LOADED: {this}");
    }

    public void onReward() => OnRewarded();

    public void onRewardedVideoAdLoadFail() => OnMainThread(() => Mixer.Paused = false);

    /// <summary>
    /// Goes through the master controller, which asks for a load only while its interstitial slot
    /// is empty.
    /// </summary>
    public void DelayActiveBackBtn() => masterAdsController.LoadInterstitial();

    /// <summary>
    /// The events are static, so a handler left attached would keep this object reachable and would
    /// still be called after its end.
    /// </summary>
    protected override void OnDestroyed()
    {
        IOSListener.OnBannerLoaded -= onAdLoad;
        IOSListener.OnBannerClick -= onAdClick;
        IOSListener.OnBannerAutoRefresh -= onAdAutoRefresh;
        IOSListener.OnBannerShow -= onAdImpress;
        IOSListener.OnBannerTapClose -= onAdCloseButtonTapped;
        UnsubscribeInterstitialEvents();
        IOSListener.OnRewardVedioClose -= onRewardedVideoAdPlayClosed;
        IOSListener.OnRewardVedioPlayVideoFail -= onRewardedVideoAdPlayFail;
        IOSListener.OnRewardVedioPlayVideoStart -= onRewardedVideoAdPlayStart;
        IOSListener.OnRewardVedioPlayVideoEnd -= onRewardedVideoAdPlayEnd;
    }

    private void Subscribe()
    {
        // Has to come before the first subscription: a handler may run on another thread at once,
        // and posts its work through this context.
        mainThread = VqiOSSDKSynchronizationContext.Instance.Context;
        IOSListener.OnBannerLoaded += onAdLoad;
        IOSListener.OnBannerClick += onAdClick;
        IOSListener.OnBannerAutoRefresh += onAdAutoRefresh;
        IOSListener.OnBannerShow += onAdImpress;
        IOSListener.OnBannerTapClose += onAdCloseButtonTapped;
        LoadInterstitialEvents();
        Log.Debug("LOAD REWARD EVENTS");
        IOSListener.OnRewardVedioClose += onRewardedVideoAdPlayClosed;
        IOSListener.OnRewardVedioPlayVideoFail += onRewardedVideoAdPlayFail;
        IOSListener.OnRewardVedioPlayVideoStart += onRewardedVideoAdPlayStart;
        IOSListener.OnRewardVedioPlayVideoEnd += onRewardedVideoAdPlayEnd;
    }

    private void UnsubscribeInterstitialEvents()
    {
        IOSListener.OnIntersitialClose -= onInterstitialAdClose;
        IOSListener.OnIntersitialLoadFail -= onInterstitialAdLoadFail;
        IOSListener.OnIntersitialPlayVideoFail -= onInterstitialAdFailedToShow;
    }

    private void onAdLoad(bool state) => OnMainThread(() =>
    {
        Log.Debug($"ON BANNER AD LOADED {state}");
        masterAdsController.currentLoadedBannerCtr = this;
    });

    private void onAdClick() => Log.Debug("ON BANNER AD CLICK ");
    private void onAdAutoRefresh(bool state) => Log.Debug("ON BANNER AD AUTO REFRESH ");
    private void onAdImpress() => Log.Debug("ON BANNER AD SHOW ");
    private void onAdCloseButtonTapped() => Log.Debug("ON BANNER AD CLOSE ");
    private void onInterstitialAdClose() => ResumeGame();
    private void onInterstitialAdLoadFail() => Log.Debug("CHECK_INTER: ON INTER AD LOADED FAIL");

    private void onInterstitialAdFailedToShow()
    {
        Log.Debug("CHECK_INTER: INTER AD FAIL TO SHOW");
        ResumeGame();
    }

    private void onRewardedVideoAdPlayStart() => PauseGame();
    private void onRewardedVideoAdPlayEnd() => ResumeGame();
    /// <summary>
    /// A video that fails to play counts as one closed without a reward, so the player's request
    /// still gets its answer.
    /// </summary>
    private void onRewardedVideoAdPlayFail() => onRewardedVideoAdPlayClosed(false);

    /// <summary>
    /// Both flags are set on the main thread and wait there for OnUpdate, so the master controller
    /// hears of the result outside the library's call.
    /// </summary>
    private void onRewardedVideoAdPlayClosed(bool state) => OnMainThread(() =>
    {
        ResumeGame();
        if (state) OnRewarded();
        else isOnRefusal = true;
    });

    private void PauseGame() => OnMainThread(() => (Mixer.Paused, Clock.Scale) = (true, 0));

    private void ResumeGame() => OnMainThread(() => (Mixer.Paused, Clock.Scale) = (false, 1));

    /// <summary>
    /// Post queues the work and returns without waiting for it. The pause and resume of one show
    /// cancel out only if the context runs work in the order in which it was posted.
    /// </summary>
    private void OnMainThread(Action work) => mainThread.Post(_ => work(), null);
}
