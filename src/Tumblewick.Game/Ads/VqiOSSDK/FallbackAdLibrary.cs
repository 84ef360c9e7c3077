using Tumblewick.Game.Platform;

namespace Tumblewick.Game.Ads.VqiOSSDK;

/// <summary>Answers for an ad library that is not there: every show ends at once, and earns nothing.</summary>
public sealed class FallbackAdLibrary : IAdLibrary
{
    public int Inter_showpacingCallBack() => 0;
    public bool isReadyIntersitial() => true;
    public void showIntersitial() => IOSListener.RaiseIntersitialClose();
    public bool isReadyRewardVideo() => true;
    public void showRewardVideo() => IOSListener.RaiseRewardVedioClose(earned: false);
    public bool isReadyBanner() => true;
    public void showBannerView() { }
    public void removeBannerView() { }
    public void sendEvent(string eventName, string eventData) { }
}
