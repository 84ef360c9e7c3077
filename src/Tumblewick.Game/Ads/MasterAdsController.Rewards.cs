/*
 * Takes a rewarded ad from the request to its result. ShowRewardedVideo sets showReward, and
 * ServeRewardedVideo, called from OnUpdate when no interstitial was served in that frame, shows
 * the ad, waits briefly for an adapter, or gives up. OnRewarded and OnFail pass the result to
 * MasterControl and then ask for the next load.
 */
namespace Tumblewick.Game.Ads;

// Rewarded ads.
public sealed partial class MasterAdsController
{
    private const float LongestWaitForRewardedAd = 0.5f;

    private float rewardedAdWaitTime;
    private bool showReward;

    // A rewarded ad was shown since the last interstitial.
    private bool isReward;

    public IAdsController? currentLoadedRewardCtr { get; set; }

    public void ShowRewardedVideo()
    {
        Log.Debug("SHOW REWARD MAC");
        showReward = true;
        if (currentLoadedRewardCtr is not null) SetRewardUser();
        else LoadRewardedVideo();
    }

    public void LoadRewardedVideo()
    {
        if (currentLoadedRewardCtr is not null) return;
        Log.Debug("LOAD REWARD MAC");
        Head?.LoadRewardedVideo();
    }

    public void SetRewardUser()
    {
        isReward = true;
        // Puts the reference time into the future: with a setting of 30, the interstitial pacing
        // counts from half a minute after now.
        CountTimeFrom(Clock.Now.AddSeconds(rule.adSetting_time_reward));
    }

    public void OnRewarded()
    {
        Log.Debug("ON REWARD MAC");
        masterControl.OnRewardedAd();
        LoadRewardedVideo();
    }

    public void OnFail()
    {
        masterControl.OnFail();
        LoadRewardedVideo();
    }

    private void ServeRewardedVideo()
    {
        if (currentLoadedRewardCtr is { } adapter)
        {
            showReward = false;
            // Emptied before the show, because LoadRewardedVideo does nothing while the slot is
            // filled, and OnFail needs it to load again.
            currentLoadedRewardCtr = null;
            SetRewardUser();
            if (!adapter.ShowRewardedVideo()) GiveUpOnRewardedVideo();
        }
        else if (rewardedAdWaitTime <= LongestWaitForRewardedAd)
        {
            // Adds one frame at a time, so the half second is about 30 frames at 60 a second.
            rewardedAdWaitTime += Clock.Delta;
        }
        else
        {
            GiveUpOnRewardedVideo();
        }
    }

    private void GiveUpOnRewardedVideo()
    {
        showReward = false;
        rewardedAdWaitTime = 0;
        // The check runs on for at least two seconds, while OnFail below answers the player's
        // request at once.
        masterControl.CheckInternet(ExplainIfOffline, useWaitingUI: false);
        OnFail();
    }

    private static void ExplainIfOffline(bool isConnected)
    {
        if (!isConnected && UINoInternetPanel.instance) UINoInternetPanel.instance.SetUp();
    }
}
