namespace Tumblewick.Game.Core;

/// <summary>The player's progress as it is kept between runs: the one place that knows its keys and defaults.</summary>
public static class PrefInfo
{
    // The keys as they are stored. Changing one would lose what the players have.
    private const string TotalExtraLifeKey = "TotalExtraLife";
    private const string HeartKey = "Heart";
    private const string UnlimitedHeartKey = "UnlimitedHeart";
    private const string LastDieTimeKey = "LastDieTime";
    private const string IQKey = "IQ";
    private const string CoinKey = "Coin";
    private const string GemKey = "Gem";
    private const string SpinKey = "Spin";
    private const string PlayerNameKey = "PlayerName";
    private const string AdEnabledKey = "AdEnabled";
    private const string SensitivityKey = "Sensitivity";

    /// <summary>Set once the IQ score has been worked out from the progress of an older save.</summary>
    public const string IQTestKey = "IQTest";

    /// <summary>The Choice level after which the rate pop-up is offered. Nothing in the game writes it.</summary>
    public const string RateLevelKey = "level_show_rate";

    // Built once, because these are read every frame.
    private static readonly string[] UnlockedLevelKeys =
        [.. Enum.GetValues<GameMode>().Select(mode => $"TotalUnlockedLevel_{mode}")];

    private static string PlayTimeKey(string id) => $"PlayTime{id}";
    private static string EquipmentKey(int id) => $"Equipment_{id}";
    private static string SkinKey(int type) => $"Skin{type}";
    private static string TotalStarKey(GameMode mode) => $"TotalStar_{mode}";
    private static string StatsKey(int level, GameMode mode) => $"Stats_{level}_{mode}";
    private static string LockKey(int type, int id) => $"Lock_{type}_{id}";

    public static int TotalExtraLife() => Prefs.GetInt(TotalExtraLifeKey, 5);
    public static void SetTotalExtraLife(int total) => Prefs.Set(TotalExtraLifeKey, total);

    public static int GetHeart() => IsUnlimited() ? TotalExtraLife() : Math.Max(0, Prefs.GetInt(HeartKey, TotalExtraLife()));
    public static void SetHeart(int c) => Prefs.Set(HeartKey, c);

    public static bool IsUnlimited() => Prefs.GetInt(UnlimitedHeartKey) == 1;
    public static void SetUnlimited(bool active) => SetFlag(UnlimitedHeartKey, active);

    /// <summary>A time that is missing or unreadable, say after a change of region, reads as now.</summary>
    public static DateTime GetLastDieTime() => LocalTimeText.Read(Prefs.GetString(LastDieTimeKey))
        ?? Clock.Now.AddTicks(-(Clock.Now.Ticks % TimeSpan.TicksPerSecond));
    public static void SetLastDieTime(DateTime time) => Prefs.Set(LastDieTimeKey, LocalTimeText.Write(time));

    public static float GetIQ() => Prefs.GetFloat(IQKey, 85);
    public static void SetIQ(float c) => Prefs.Set(IQKey, c);

    public static int GetCoin() => Prefs.GetInt(CoinKey);
    public static void SetCoin(int total) => Prefs.Set(CoinKey, total);
    public static void AddCoin(int total) => SetCoin(GetCoin() + total);

    public static int GetGem() => Prefs.GetInt(GemKey);
    public static void SetGem(int c) => Prefs.Set(GemKey, c);
    public static void AddGem(int c) => SetGem(GetGem() + c);

    public static int GetSpin() => Prefs.GetInt(SpinKey);
    public static void SetSpin(int c) => Prefs.Set(SpinKey, c);

    public static int GetPlayTime(string id) => Prefs.GetInt(PlayTimeKey(id));
    public static void SetPlayTime(int c, string id) => Prefs.Set(PlayTimeKey(id), c);
    public static void IncreasePlayTime(int am, string id) => SetPlayTime(GetPlayTime(id) + am, id);

    public static bool GetItemStatus(int id) => id == 0 || Prefs.GetInt(EquipmentKey(id)) != 0;
    public static void SetItemStatus(int id, bool status) => SetFlag(EquipmentKey(id), status);

    public static string GetName() => Prefs.GetString(PlayerNameKey, "You");
    public static void SetName(string name) => Prefs.Set(PlayerNameKey, name);

    public static bool IsUsingAd() => Prefs.GetInt(AdEnabledKey, 1) == 1;
    public static void SetAd(bool active) => SetFlag(AdEnabledKey, active);

    public static float GetSensitivity() => Prefs.GetFloat(SensitivityKey, 0.5f);
    public static void SetSensitivity(float total) => Prefs.Set(SensitivityKey, total);

    public static int GetCurrentSkin(int type) => Prefs.GetInt(SkinKey(type));
    public static void SetCurrentSkin(int c, int type) => Prefs.Set(SkinKey(type), c);

    public static int GetTotalUnlockedLevel(GameMode mode) => Prefs.GetInt(UnlockedLevelKeys[(int)mode], 1);
    public static void SetTotalUnlockedLevel(int total, GameMode mode) => Prefs.Set(UnlockedLevelKeys[(int)mode], total);

    public static int GetTotalStar(GameMode mode) => Prefs.GetInt(TotalStarKey(mode));
    public static void SetTotalStar(int totalStar, GameMode mode) => Prefs.Set(TotalStarKey(mode), totalStar);

    /// <summary>Always two digits, the stars and the unlocked flag: a malformed record reads as an unplayed level.</summary>
    public static string GetLevelStats(int level, GameMode mode) =>
        Prefs.GetString(StatsKey(level, mode)) is [>= '0' and <= '9', '0' or '1'] stats ? stats : level == 1 ? "01" : "00";
    public static void SetLevelStats(int level, GameMode mode, int totalStar, bool isUnlocked) =>
        Prefs.Set(StatsKey(level, mode), $"{totalStar}{(isUnlocked ? 1 : 0)}");

    public static bool IsUnlocked(int id, int type) => (id == 0 && type == 0) || Prefs.GetInt(LockKey(type, id)) != 0;
    public static void SetUnlocked(int id, bool active, int type) => SetFlag(LockKey(type, id), active);

    private static void SetFlag(string key, bool on) => Prefs.Set(key, on ? 1 : 0);
}
