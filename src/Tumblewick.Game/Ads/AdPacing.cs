using System.Globalization;
using Tumblewick.Engine.Preferences;
using Tumblewick.Game.Core;

namespace Tumblewick.Game.Ads;

/// <summary>The stored rule for how often interstitials may come: by tier of progress, so many levels or so many seconds.</summary>
internal sealed class AdPacing
{
    private const int LastTier = 3;

    // The first level with interstitials, then the bounds of the tiers.
    private readonly int[] levels = ReadList("AdSetting_level", "5,15,35,60,100");
    private readonly int[] plays = ReadList("AdSetting_play", "2,2,1,1,1");
    private readonly int[] seconds = ReadList("AdSetting_time_normal", "60,55,50,48,45");
    private readonly int[] buyersSeconds = ReadList("AdSetting_time_iap", "60,55,50,48,45");

    /// <summary>The extra seconds of peace that a rewarded ad buys.</summary>
    public int RewardSeconds { get; } = Prefs.GetInt("AdSetting_time_reward", 15);

    public string LevelList => string.Join(',', levels);

    public bool Allows(string referenceTime, int countGame, bool isReward)
    {
        if (!DateTime.TryParse(referenceTime, CultureInfo.InvariantCulture, out var last)) return Refuse("the reference time is unreadable");

        var level = PrefInfo.GetTotalUnlockedLevel(GameMode.Choice) - 1;
        var elapsed = Clock.Now - last;
        Log.Debug($"CHECK_INTER: LAST TIME {last}  DELTA: {elapsed}");
        Log.Debug($"<><><><>LEVEL :{level} || COUNT: {countGame}||  TIME AD :{elapsed.TotalSeconds}");

        var boundsPassed = levels.Take(LastTier + 1).TakeWhile(bound => level >= bound).Count();
        if (boundsPassed == levels.Length && boundsPassed <= LastTier) return Refuse("the list of levels is too short");
        if (boundsPassed == 0) return false;

        var tier = boundsPassed - 1;
        var isBuyer = Prefs.GetInt("UserIAP") == 1;
        var times = isBuyer ? buyersSeconds : seconds;
        if (tier >= plays.Length || tier >= times.Length) return Refuse($"no pacing is set for tier {tier}");

        var threshold = times[tier] + (isReward && !isBuyer ? RewardSeconds : 0);
        Log.Debug($"CHECK INTER: count: {plays[tier]} \ttime: {threshold}");
        return countGame >= plays[tier] || elapsed.TotalSeconds >= threshold;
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
