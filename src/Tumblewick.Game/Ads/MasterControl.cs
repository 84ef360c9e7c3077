using Tumblewick.Game.Platform;

namespace Tumblewick.Game.Ads;

/// <summary>The screens' way to ads and links. No ad service is attached yet, so every request is refused.</summary>
public sealed class MasterControl
{
    public static MasterControl Instance { get; } = new();

    public MasterAdsController adsController { get; } = new();

    public void ShowRewardedAd(Action<bool> rewardCallBack) => rewardCallBack(false);

    public bool ShowInterstitialAd(Panel? panel) => false;

    public void OpenURL(string link)
    {
        if (WebAddress.Parse(link) is { } address)
            Services.Device.OpenLink(address);
    }
}
