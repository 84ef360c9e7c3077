namespace Tumblewick.Game.Ads;

/// <summary>Holds the banner's place in the interface while ads are on.</summary>
public sealed class AdPanel : Component
{
    public static AdPanel? Instance { get; private set; }

    protected override void OnFirstRun()
    {
        Instance = this;
        if (!PrefInfo.IsUsingAd()) Object.SetActive(false);
    }
}
