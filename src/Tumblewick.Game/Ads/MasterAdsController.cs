namespace Tumblewick.Game.Ads;

/// <summary>What the ad pacing counts.</summary>
public sealed class MasterAdsController
{
    public int countGame;
}
