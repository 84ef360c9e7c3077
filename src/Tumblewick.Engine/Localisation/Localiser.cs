namespace Tumblewick.Engine.Localisation;

/// <summary>The texts of content/text/LANGUAGE/*.yaml, by path keys such as "/Common/LevelText".</summary>
public static class Localiser
{
    public const string DefaultLanguage = "en";

    private static readonly Dictionary<string, TextTable> tables = [];

    /// <summary>Raised after every <see cref="Switch"/>.</summary>
    public static event Action? Switched;

    public static string Language { get; private set; } = DefaultLanguage;

    /// <summary>The text in the current language. A missing one is an error, and reads as the default language's or as its key.</summary>
    public static string Get(string key)
    {
        if (Table(Language).Find(key) is { } text)
            return text;
        // The damaged file has been named already, and each of its texts need not be.
        if (!Table(Language).IsDamaged)
            Log.Error($"there is no text '{key}' in {ContentFiles.Shown("text/" + Language)}");
        return Table(DefaultLanguage).Find(key) ?? key;
    }

    /// <summary>A text with a value in place of its "{0}". Any other brace in it is left as it is.</summary>
    public static string Get(string key, string value) => Get(key).Replace("{0}", value);

    public static void Switch(string language)
    {
        Language = language;
        Switched?.Invoke();
    }

    /// <summary>Every key that a language has, each with its leading slash.</summary>
    public static IEnumerable<string> KeysOf(string language) => Table(language).Keys;

    internal static void Reset()
    {
        (Language, Switched) = (DefaultLanguage, null);
        tables.Clear();
    }

    private static TextTable Table(string language) =>
        tables.GetValueOrDefault(language)
        ?? (tables[language] = TextTable.Load("text/" + language));
}
