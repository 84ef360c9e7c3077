/*
 * Carries the ad library's reports to the game. The library's side calls a Raise method, which
 * runs the handlers of the matching event one after another, on the calling thread, before it
 * returns. BridgeAdsManager listens for banners, interstitials and rewarded ads, and IOSBridge for
 * loaded banners. The events are static and hold on to their handlers, so a subscriber with a
 * shorter life has to detach itself.
 */
namespace Tumblewick.Game.Ads.VqiOSSDK;

/// <summary>The events by which the ad library reports back. It may raise them on any thread.</summary>
public static class IOSListener
{
    public static event Action? OnSplashLoadFail;
    public static event Action? OnSplashShow;
    public static event Action? OnSplashClick;
    public static event Action? OnSplashClose;

    /// <summary>
    /// Has two listeners: IOSBridge shows the banner if it is still wanted, and BridgeAdsManager
    /// enters itself as the adapter with a banner.
    /// </summary>
    public static event Action<bool>? OnBannerLoaded;
    public static event Action? OnBannerShow;
    public static event Action? OnBannerClick;
    public static event Action? OnBannerTapClose;
    public static event Action<bool>? OnBannerAutoRefresh;

    public static event Action? OnIntersitialLoadFail;
    public static event Action<bool>? OnIntersitialShow;
    public static event Action? OnIntersitialClick;
    /// <summary>
    /// BridgeAdsManager pauses sound and clock before a show, and resumes them on this event or on
    /// OnIntersitialPlayVideoFail. A library that raises neither would leave the game paused.
    /// </summary>
    public static event Action? OnIntersitialClose;
    public static event Action? OnIntersitialPlayVideoFail;
    public static event Action? OnIntersitialPlayVideoStart;
    public static event Action? OnIntersitialPlayVideoEnd;

    public static event Action? OnRewardVedioLoadFail;
    public static event Action? OnRewardVedioClick;
    /// <summary>
    /// The value tells whether the reward was earned, and decides between OnRewarded and OnFail in
    /// the master controller.
    /// </summary>
    public static event Action<bool>? OnRewardVedioClose;
    public static event Action? OnRewardVedioPlayVideoFail;
    public static event Action? OnRewardVedioPlayVideoStart;
    /// <summary>
    /// Only resumes the game; the reward hangs on OnRewardVedioClose.
    /// </summary>
    public static event Action? OnRewardVedioPlayVideoEnd;

    /// <summary>
    /// C# lets only the declaring class invoke an event, so a library such as FallbackAdLibrary
    /// reports through these methods. With no handler attached, a call does nothing.
    /// </summary>
    public static void RaiseSplashLoadFail() => OnSplashLoadFail?.Invoke();
    public static void RaiseSplashShow() => OnSplashShow?.Invoke();
    public static void RaiseSplashClick() => OnSplashClick?.Invoke();
    public static void RaiseSplashClose() => OnSplashClose?.Invoke();

    public static void RaiseBannerLoaded(bool state) => OnBannerLoaded?.Invoke(state);
    public static void RaiseBannerShow() => OnBannerShow?.Invoke();
    public static void RaiseBannerClick() => OnBannerClick?.Invoke();
    public static void RaiseBannerTapClose() => OnBannerTapClose?.Invoke();
    public static void RaiseBannerAutoRefresh(bool state) => OnBannerAutoRefresh?.Invoke(state);

    public static void RaiseIntersitialLoadFail() => OnIntersitialLoadFail?.Invoke();
    public static void RaiseIntersitialShow(bool state) => OnIntersitialShow?.Invoke(state);
    public static void RaiseIntersitialClick() => OnIntersitialClick?.Invoke();
    /// <summary>
    /// FallbackAdLibrary calls this from inside its show method, so the handlers can run before the
    /// show has returned.
    /// </summary>
    public static void RaiseIntersitialClose() => OnIntersitialClose?.Invoke();
    public static void RaiseIntersitialPlayVideoFail() => OnIntersitialPlayVideoFail?.Invoke();
    public static void RaiseIntersitialPlayVideoStart() => OnIntersitialPlayVideoStart?.Invoke();
    public static void RaiseIntersitialPlayVideoEnd() => OnIntersitialPlayVideoEnd?.Invoke();

    public static void RaiseRewardVedioLoadFail() => OnRewardVedioLoadFail?.Invoke();
    public static void RaiseRewardVedioClick() => OnRewardVedioClick?.Invoke();
    public static void RaiseRewardVedioClose(bool earned) => OnRewardVedioClose?.Invoke(earned);
    public static void RaiseRewardVedioPlayVideoFail() => OnRewardVedioPlayVideoFail?.Invoke();
    public static void RaiseRewardVedioPlayVideoStart() => OnRewardVedioPlayVideoStart?.Invoke();
    public static void RaiseRewardVedioPlayVideoEnd() => OnRewardVedioPlayVideoEnd?.Invoke();
}
