using Tumblewick.Game.Ads.VqiOSSDK;
using Tumblewick.Game.Platform;

namespace Tumblewick.Desktop.StandIns;

/// <summary>The desktop's ad library: the game's own cards, drawn over everything else. It sends nothing anywhere.</summary>
public sealed class HouseAds : Component, IAdLibrary
{
    private const float RewardSeconds = 3;

    public required SceneObject banner;
    public required HouseCard interstitial;
    public required HouseCard rewarded;

    private bool isBannerLoaded;

    /// <summary>The card that covers the game, if one does.</summary>
    public HouseCard? OpenCard => interstitial.IsLive ? interstitial : rewarded.IsLive ? rewarded : null;

    /// <summary>Call before the first scene is loaded, so that the cards get the back key before the game does.</summary>
    public static HouseAds Install() => Prefab.Load("prefabs/ads/HouseAds").Create(null).Require<HouseAds>();

    public int Inter_showpacingCallBack() => 0;

    public bool isReadyIntersitial() => OpenCard is null;

    public bool isReadyRewardVideo() => OpenCard is null;

    public bool isReadyBanner() => true;

    public void showIntersitial()
    {
        interstitial.Open();
        IOSListener.RaiseIntersitialShow(true);
    }

    public void showRewardVideo()
    {
        rewarded.Open();
        IOSListener.RaiseRewardVedioPlayVideoStart();
    }

    public void showBannerView()
    {
        if (!isBannerLoaded)
        {
            // The bridge answers this by asking again.
            isBannerLoaded = true;
            IOSListener.RaiseBannerLoaded(true);
        }

        if (banner.IsOn) return;
        banner.Show();
        IOSListener.RaiseBannerShow();
    }

    public void removeBannerView() => banner.Hide();

    public void sendEvent(string eventName, string eventData) => Log.Debug($"Event {eventName} {eventData}");

    /// <summary>The player closes the card, which forfeits any reward.</summary>
    public void Dismiss()
    {
        var card = OpenCard;
        card?.Object.Hide();
        if (card == interstitial) IOSListener.RaiseIntersitialClose();
        else if (card == rewarded) IOSListener.RaiseRewardVedioClose(earned: false);
    }

    protected override void OnCreated()
    {
        Object.KeepAcrossScenes();
        Services.Ads = this;
    }

    protected override void OnUpdate()
    {
        if (OpenCard is not null && Keys.Take(Keys.Back)) Dismiss();
        if (!rewarded.IsLive) return;

        rewarded.ShowProgress(rewarded.SecondsOpen / RewardSeconds);
        if (rewarded.SecondsOpen < RewardSeconds) return;
        IOSListener.RaiseRewardVedioPlayVideoEnd();
        rewarded.Object.Hide();
        IOSListener.RaiseRewardVedioClose(earned: true);
    }

    protected override void OnDestroyed() => Services.Ads = new FallbackAdLibrary();
}
