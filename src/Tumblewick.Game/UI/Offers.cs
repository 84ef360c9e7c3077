namespace Tumblewick.Game.UI;

/// <summary>The screens' two ways of asking for an ad.</summary>
internal static class Offers
{
    /// <summary>Grants a reward once an ad has been watched, or at once in test mode.</summary>
    public static void ForAd(Action grant)
    {
        if (Controller.Instance.isTest)
        {
            grant();
            return;
        }

        MasterControl.Instance.ShowRewardedAd(earned =>
        {
            if (earned)
                grant();
        });
    }

    /// <summary>Marks a break in play; the ad pacing decides whether an interstitial fills it.</summary>
    public static void Break() => MasterControl.Instance.ShowInterstitialAd(null);

    /// <summary>Leaves the level for the home screen, which is such a break.</summary>
    public static void GoHome()
    {
        GameController.Instance.Close();
        Break();
    }
}
