namespace Tumblewick.Game.Core;

/// <summary>The player's progress as it is kept between runs: the one place that knows its keys and defaults.</summary>
public static class PrefInfo
{
    // Built once, because these are read every frame.
    private static readonly string[] UnlockedLevelKeys =
        [.. Enum.GetValues<GameMode>().Select(mode => $"TotalUnlockedLevel_{mode}")];

    public static int TotalExtraLife() => Prefs.GetInt("TotalExtraLife", 5);
    public static void SetTotalExtraLife(int total) => Prefs.Set("TotalExtraLife", total);

    public static int GetHeart() => IsUnlimited() ? TotalExtraLife() : Math.Max(0, Prefs.GetInt("Heart", TotalExtraLife()));
    public static void SetHeart(int c) => Prefs.Set("Heart", c);

    public static bool IsUnlimited() => Prefs.GetInt("UnlimitedHeart") == 1;
    public static void SetUnlimited(bool active) => SetFlag("UnlimitedHeart", active);

    /// <summary>A time that is missing or unreadable, say after a change of region, reads as now.</summary>
    public static DateTime GetLastDieTime() => LocalTimeText.Read(Prefs.GetString("LastDieTime"))
        ?? Clock.Now.AddTicks(-(Clock.Now.Ticks % TimeSpan.TicksPerSecond));
    public static void SetLastDieTime(DateTime time) => Prefs.Set("LastDieTime", LocalTimeText.Write(time));

    public static float GetIQ() => Prefs.GetFloat("IQ", 85);
    public static void SetIQ(float c) => Prefs.Set("IQ", c);

    public static int GetCoin() => Prefs.GetInt("Coin");
    public static void SetCoin(int total) => Prefs.Set("Coin", total);
    public static void AddCoin(int total) => SetCoin(GetCoin() + total);

    public static int GetGem() => Prefs.GetInt("Gem");
    public static void SetGem(int c) => Prefs.Set("Gem", c);
    public static void AddGem(int c) => SetGem(GetGem() + c);

    public static int GetSpin() => Prefs.GetInt("Spin");
    public static void SetSpin(int c) => Prefs.Set("Spin", c);

    public static int GetPlayTime(string id) => Prefs.GetInt($"PlayTime{id}");
    public static void SetPlayTime(int c, string id) => Prefs.Set($"PlayTime{id}", c);
    public static void IncreasePlayTime(int am, string id) => SetPlayTime(GetPlayTime(id) + am, id);

    public static bool GetItemStatus(int id) => id == 0 || Prefs.GetInt($"Equipment_{id}") != 0;
    public static void SetItemStatus(int id, bool status) => SetFlag($"Equipment_{id}", status);

    public static string GetName() => Prefs.GetString("PlayerName", "You");
    public static void SetName(string name) => Prefs.Set("PlayerName", name);

    public static bool IsUsingAd() => Prefs.GetInt("AdEnabled", 1) == 1;
    public static void SetAd(bool active) => SetFlag("AdEnabled", active);

    public static float GetSensitivity() => Prefs.GetFloat("Sensitivity", 0.5f);
    public static void SetSensitivity(float total) => Prefs.Set("Sensitivity", total);

    public static int GetCurrentSkin(int type) => Prefs.GetInt($"Skin{type}");
    public static void SetCurrentSkin(int c, int type) => Prefs.Set($"Skin{type}", c);

    public static int GetTotalUnlockedLevel(GameMode mode) => Prefs.GetInt(UnlockedLevelKeys[(int)mode], 1);
    public static void SetTotalUnlockedLevel(int total, GameMode mode) => Prefs.Set(UnlockedLevelKeys[(int)mode], total);

    public static int GetTotalStar(GameMode mode) => Prefs.GetInt($"TotalStar_{mode}");
    public static void SetTotalStar(int totalStar, GameMode mode) => Prefs.Set($"TotalStar_{mode}", totalStar);

    /// <summary>Always two digits, the stars and the unlocked flag: a malformed record reads as an unplayed level.</summary>
    public static string GetLevelStats(int level, GameMode mode) =>
        Prefs.GetString($"Stats_{level}_{mode}") is [>= '0' and <= '9', '0' or '1'] stats ? stats : level == 1 ? "01" : "00";
    public static void SetLevelStats(int level, GameMode mode, int totalStar, bool isUnlocked) =>
        Prefs.Set($"Stats_{level}_{mode}", $"{totalStar}{(isUnlocked ? 1 : 0)}");

    public static bool IsUnlocked(int id, int type) => (id == 0 && type == 0) || Prefs.GetInt($"Lock_{type}_{id}") != 0;
    public static void SetUnlocked(int id, bool active, int type) => SetFlag($"Lock_{type}_{id}", active);

    private static void SetFlag(string key, bool on) => Prefs.Set(key, on ? 1 : 0);
}
