namespace Tumblewick.Game.Ads;

/// <summary>
/// The adapter of one ad network. A load ends, now or later, with the adapter registering itself with the
/// <see cref="MasterAdsController"/>, and every result is handed over on the main thread.
/// </summary>
public interface IAdsController
{
    void Init(MasterAdsController ctr, Action callback);
    void LoadBanner();
    bool ShowBanner();
    void HideBanner();
    void LoadInterstitial();
    bool ShowInterstitial();
    void LoadInterstitialEvents();
    bool IsInterstitialReady();
    void LoadRewardedVideo();
    bool ShowRewardedVideo();
    void OnRewarded();
    void LoadNativeAd();
    void ShowNativeAd();
    void HideNativeAd();
    void SetNext(IAdsController? ctr);
}
