namespace Tumblewick.Engine.Preferences;

/// <summary>The player's preferences. A key that is missing, or holds another type, reads as the default.</summary>
public static class Prefs
{
    private static PreferenceStore store = new();

    public static void Use(PreferenceStore replacement) => store = replacement;

    /// <summary>Saved preferences were found, but none of them could be read: play starts from nothing.</summary>
    public static bool WereLost => store.WereLost;

    public static int GetInt(string key, int fallback = 0) => store.Find(key) is int value ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) => store.Find(key) is float value ? value : fallback;

    public static string GetString(string key, string fallback = "") => store.Find(key) as string ?? fallback;

    public static void Set(string key, int value) => store.Set(key, value);

    public static void Set(string key, float value) => store.Set(key, value);

    public static void Set(string key, string value) => store.Set(key, value);

    public static bool Has(string key) => store.Find(key) is not null;

    public static void Delete(string key) => store.Delete(key);

    public static void DeleteAll() => store.DeleteAll();
}
