/*
 * Decides whether an interstitial may come, and serves it later. ShowInterstitial asks the pacing
 * rule and only notes the request; ServeInterstitial, called from OnUpdate, hands it to the
 * adapter in the slot. The adapter answers through InterstitialCallback, after which OnPhysicsStep
 * restarts the pacing. The reference time is kept in Prefs, so it outlasts a restart.
 */
using System.Globalization;

namespace Tumblewick.Game.Ads;

// Interstitials, and the state that paces them.
public sealed partial class MasterAdsController
{
    private const string ReferenceTimeKey = "TimeToShowAds";
    private const string GamesCountKey = "CountGameToShowAds";

    private AdPacing rule = new();
    private float interstitialTimer;
    /// <summary>
    /// Stays set until an adapter fills the slot, so a request made too early is delayed, not lost.
    /// </summary>
    private bool showInterstitial;
    private bool isResetDue;

    /// <summary>Levels set up since the last interstitial.</summary>
    public int countGame { get; set; }

    public IAdsController? currentLoadedInterstitialCtr { get; set; }

    public void LoadRule()
    {
        rule = new AdPacing();
        Log.Debug($"ADADAD:{rule.LevelList}");
    }

    public bool ShowInterstitial(Panel? panel)
    {
        Log.Debug("-------------------------SHOW INTERSTITIAL AD: !!!!--------------------");
        if (!isAllowShowInter(false))
        {
            Log.Debug("-<<<<<<<<<<<<<<<<<<<<NOT ALLOW SHOW INTERSTITIAL AD: !!!!");
            return false;
        }

        // Until ResetCountGame writes a new time, the rule is given the 1990 default.
        Prefs.Delete(ReferenceTimeKey);
        Log.Debug("->>>>>>>>>>>>>>>>>>>>>>>>>>>>ALLOW SHOW INTERSTITIAL AD: !!!!");
        showInterstitial = true;
        if (currentLoadedInterstitialCtr is null) LoadInterstitial();
        return true;
    }

    /// <summary>
    /// Overwrite skips the pacing, but not the check that ads are on.
    /// </summary>
    public bool isAllowShowInter(bool overwrite) =>
        PrefInfo.IsUsingAd() && (overwrite || rule.Allows(Prefs.GetString(ReferenceTimeKey, "1990-01-01"), countGame, isReward));

    /// <summary>Shown or not, the pacing restarts at the next physics step.</summary>
    public void InterstitialCallback(bool showResult)
    {
        Log.Debug($"CHECK_INTER: CALL BACK {showResult}");
        isResetDue = true;
        isReward = false;
    }

    public void ResetCountGame()
    {
        Log.Debug("CHECK_INTER: RESET COUNTGAME");
        CountTimeFrom(Clock.Now);
        countGame = 0;
        Prefs.Set(GamesCountKey, 0);
    }

    public void LoadInterstitial()
    {
        Log.Debug("LOAD INTER MAC");
        if (currentLoadedInterstitialCtr is null) Head?.LoadInterstitial();
    }

    public bool IsInterstitialReady() => Head?.IsInterstitialReady() ?? false;

    public void LoadInterstitialEvents() => Head?.LoadInterstitialEvents();

    /// <summary>
    /// OnUpdate subtracts whole frames and so can end a little below zero, which counts as run out
    /// too.
    /// </summary>
    public bool CanPlayInterstitialAd() => interstitialTimer <= 0;

    public float GetInterstitialTimer() => interstitialTimer;

    public void SetInterstitialTimer(float time)
    {
        Log.Debug($"SET TIMER:{time}");
        interstitialTimer = time;
    }

    protected override void OnPhysicsStep()
    {
        if (!isResetDue) return;
        // One flag serves for several callbacks, so those that come before the same step cause a
        // single reset.
        isResetDue = false;
        ResetCountGame();
    }

    /// <summary>
    /// The format "s" with the invariant culture gives the same sortable text in every locale, down
    /// to whole seconds.
    /// </summary>
    private static void CountTimeFrom(DateTime time) => Prefs.Set(ReferenceTimeKey, time.ToString("s", CultureInfo.InvariantCulture));

    private bool ServeInterstitial()
    {
        if (!showInterstitial || currentLoadedInterstitialCtr is not { } adapter) return false;
        // Request and slot are cleared before the show, so an adapter that registers itself again
        // during the call keeps its place.
        showInterstitial = false;
        currentLoadedInterstitialCtr = null;
        adapter.ShowInterstitial();
        // True even if the adapter refused: the request is used up, and a waiting rewarded ad has
        // its turn in a later frame.
        return true;
    }
}
