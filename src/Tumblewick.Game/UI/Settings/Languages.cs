using Tumblewick.Game.Platform;

namespace Tumblewick.Game.UI;

/// <summary>The nine languages and which of them the player has chosen.</summary>
public static class Languages
{
    private const string Key = "Language";
    /// <summary>Set once a language has been chosen, by the player or from the device.</summary>
    public const string FirstRunKey = "FirstLang";

    /// <summary>Each with the device language (ISO 639-1) that picks it on the first run.</summary>
    public static readonly (string Code, string Name, string? DeviceLanguage)[] All =
    [
        ("en", "English", "en"),
        ("vi", "Vietnamese", "vi"),
        ("es", "Espano", "es"),
        ("gm", "German", "de"),
        ("in", "Hindi", null),
        ("ita", "Italian", "it"),
        ("jp", "Japanese", "ja"),
        ("kr", "Korean", "ko"),
        ("ru", "Russian", "ru"),
    ];

    /// <summary>A stored code that names no language reads as English.</summary>
    public static int CurrentIndex => Math.Max(0, Array.FindIndex(All, language => language.Code == Prefs.GetString(Key, "en")));

    public static string Current => All[CurrentIndex].Code;

    public static void Choose(string code)
    {
        Prefs.Set(Key, code);
        Prefs.Set(FirstRunKey, 1);
        Localiser.Switch(Current);
    }

    /// <summary>Switches to the stored language, or on the first run to the device's.</summary>
    public static void Restore()
    {
        var ofDevice = Array.Find(All, language => language.DeviceLanguage == Services.Device.Language).Code;
        Choose(Prefs.GetInt(FirstRunKey) == 0 ? ofDevice ?? Current : Current);
    }
}
