using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tumblewick.Engine.Preferences;

/// <summary>The saved form of the preferences: a JSON object with one table for each type of value.</summary>
internal static partial class PreferenceFormat
{
    public static byte[] Write(Dictionary<string, object> values) => JsonSerializer.SerializeToUtf8Bytes(
        new Tables(TableOf<int>(values), TableOf<float>(values), TableOf<string>(values)), Json.Default.Tables);

    /// <exception cref="JsonException">The bytes are not a whole saved state.</exception>
    public static Dictionary<string, object> Read(ReadOnlySpan<byte> bytes)
    {
        // An editor may have put a byte order mark in front, which the reader of bytes does not pass over.
        if (bytes.StartsWith(Encoding.UTF8.Preamble))
            bytes = bytes[Encoding.UTF8.Preamble.Length..];
        if (JsonSerializer.Deserialize(bytes, Json.Default.Tables) is not { } tables || tables.Texts.Values.Any(text => text is null))
            throw new JsonException();

        Dictionary<string, object> values = [];
        foreach (var (key, value) in tables.Integers) values[key] = value;
        foreach (var (key, value) in tables.Floats) values[key] = value;
        foreach (var (key, value) in tables.Texts) values[key] = value;
        return values;
    }

    private static Dictionary<string, T> TableOf<T>(Dictionary<string, object> values) =>
        values.Where(entry => entry.Value is T).ToDictionary(entry => entry.Key, entry => (T)entry.Value);

    private sealed record Tables(
        Dictionary<string, int> Integers, Dictionary<string, float> Floats, Dictionary<string, string> Texts);

    [JsonSourceGenerationOptions(
        WriteIndented = true,
        PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true)]
    [JsonSerializable(typeof(Tables))]
    private sealed partial class Json : JsonSerializerContext;
}
