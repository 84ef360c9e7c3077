/*
 * Forwards the game's requests to the library in Services.Ads and remembers whether a banner is
 * wanted. The Try methods start a show only if an ad is ready; how it ended is reported later
 * through IOSListener.
 */
using System.Text.Json;
using Tumblewick.Game.Platform;

namespace Tumblewick.Game.Ads.VqiOSSDK;

/// <summary>The game's calls into the ad and event library.</summary>
public static class IOSBridge
{
    /// <summary>The last request was to show the banner, so it goes up when it has loaded.</summary>
    public static bool BannerLastState;

    /// <summary>
    /// Runs once, before the first use of a member of this class, so the banner handler is attached
    /// from then on.
    /// </summary>
    static IOSBridge()
    {
        Log.Debug("IOSBridge static constructor");
        IOSListener.OnBannerLoaded += OnBannerLoaded;
    }

    public static int InterShowPacing => Services.Ads.Inter_showpacingCallBack();

    public static bool IsIntersitialReady() => Services.Ads.isReadyIntersitial();

    public static void ShowIntersitial() => Services.Ads.showIntersitial();

    public static bool TryShowIntersitial()
    {
        if (!IsIntersitialReady()) return false;
        ShowIntersitial();
        return true;
    }

    public static bool IsRewardVideoReady() => Services.Ads.isReadyRewardVideo();

    public static void ShowRewardVideo() => Services.Ads.showRewardVideo();

    /// <summary>
    /// True says that a show was started, not that a reward was earned; that comes with
    /// OnRewardVedioClose.
    /// </summary>
    public static bool TryShowRewardVideo()
    {
        if (!IsRewardVideoReady()) return false;
        ShowRewardVideo();
        return true;
    }

    public static void ShowBanner()
    {
        // Set before the call, so that a load reported during it already finds the banner wanted.
        BannerLastState = true;
        Services.Ads.showBannerView();
    }

    public static void RemoveBanner()
    {
        // Cleared so that a load that ends after the removal does not bring the banner back.
        BannerLastState = false;
        Services.Ads.removeBannerView();
    }

    public static void OnBannerLoaded(bool value)
    {
        if (value && BannerLastState) Services.Ads.showBannerView();
    }

    /// <summary>
    /// Null and an empty dictionary are both sent as empty text, not as an empty JSON object.
    /// </summary>
    public static void SendEvent(string eventName, IReadOnlyDictionary<string, string>? eventData = null) =>
        Services.Ads.sendEvent(eventName, eventData is { Count: > 0 } ? DictionaryToJson(eventData) : "");

    public static string DictionaryToJson(IReadOnlyDictionary<string, string> dict) => JsonSerializer.Serialize(dict);
}
