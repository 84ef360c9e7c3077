using System.Globalization;

namespace Tumblewick.Game.Ads;

/// <summary>The stored rule for how often interstitials may come: by tier of progress, so many levels or so many seconds.</summary>
internal sealed class AdPacing
{
    private const int LastTier = 3;
    private const string BuyerKey = "UserIAP";

    // The first level with interstitials, then the bounds of the tiers.
    private readonly int[] adSetting_level_list = ReadList("AdSetting_level", "5,15,35,60,100");
    private readonly int[] adSetting_play_list = ReadList("AdSetting_play", "2,2,1,1,1");
    private readonly int[] adSetting_time_normal_list = ReadList("AdSetting_time_normal", "60,55,50,48,45");
    private readonly int[] adSetting_time_iap_list = ReadList("AdSetting_time_iap", "60,55,50,48,45");

    /// <summary>The extra seconds of peace that a rewarded ad buys.</summary>
    public int adSetting_time_reward { get; } = Prefs.GetInt("AdSetting_time_reward", 15);

    public string LevelList => string.Join(',', adSetting_level_list);

    public bool Allows(string referenceTime, int countGame, bool isReward)
    {
        if (!DateTime.TryParse(referenceTime, CultureInfo.InvariantCulture, out var last)) return Refuse("the reference time is unreadable");

        var level = PrefInfo.GetTotalUnlockedLevel(GameMode.Choice) - 1;
        var elapsed = Clock.Now - last;
        Log.Debug($"CHECK_INTER: LAST TIME {last}  DELTA: {elapsed}");
        Log.Debug($"<><><><>LEVEL :{level} || COUNT: {countGame}||  TIME AD :{elapsed.TotalSeconds}");

        var boundsPassed = adSetting_level_list.Take(LastTier + 1).TakeWhile(bound => level >= bound).Count();
        if (boundsPassed == adSetting_level_list.Length && boundsPassed <= LastTier) return Refuse("the list of levels is too short");
        if (boundsPassed == 0) return false;

        var tier = boundsPassed - 1;
        var isIAP = Prefs.GetInt(BuyerKey) == 1;
        var times = isIAP ? adSetting_time_iap_list : adSetting_time_normal_list;
        if (tier >= adSetting_play_list.Length || tier >= times.Length) return Refuse($"no pacing is set for tier {tier}");

        var threshold = times[tier] + (isReward && !isIAP ? adSetting_time_reward : 0);
        Log.Debug($"CHECK INTER: count: {adSetting_play_list[tier]} \ttime: {threshold}");
        return countGame >= adSetting_play_list[tier] || elapsed.TotalSeconds >= threshold;
    }

    private static bool Refuse(string why)
    {
        Log.Debug($"Error: {why}");
        return false;
    }

    /// <summary>A list with an entry that is no integer reads as empty.</summary>
    private static int[] ReadList(string key, string fallback)
    {
        var entries = Prefs.GetString(key, fallback).Split(',');
        return entries.All(entry => int.TryParse(entry, out _)) ? [.. entries.Select(int.Parse)] : [];
    }
}
