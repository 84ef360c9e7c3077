namespace Tumblewick.Game.Platform;

/// <summary>The library that shows ads and takes named events. It reports back, on any thread, through <c>IOSListener</c>.</summary>
public interface IAdLibrary
{
    int Inter_showpacingCallBack();
    bool isReadyIntersitial();
    void showIntersitial();
    bool isReadyRewardVideo();
    void showRewardVideo();
    bool isReadyBanner();
    void showBannerView();
    void removeBannerView();
    void sendEvent(string eventName, string eventData);
}
