using System.Globalization;

namespace Tumblewick.Dev;

/// <summary>The command line was not understood; the message says how it should read.</summary>
public sealed class UsageException(string message) : Exception(message);

/// <summary>What follows a command's name: plain words first, then options as <c>--name value</c> or <c>--name</c>.</summary>
public sealed class Arguments(string[] line, string usage)
{
    public IReadOnlyList<string> Words { get; } = [.. line.TakeWhile(word => !IsOption(word))];

    public string Word(int index) => index < Words.Count ? Words[index] : throw Misuse();

    public bool Has(string option) => line.Contains("--" + option);

    public string? Option(string name) =>
        Array.IndexOf(line, "--" + name) is var at and >= 0
            ? at + 1 < line.Length && !IsOption(line[at + 1]) ? line[at + 1] : throw Misuse()
            : null;

    public string Require(string name) => Option(name) ?? throw Misuse();

    public T Number<T>(string name, T otherwise)
        where T : INumber<T> => Option(name) is { } text ? Parse<T>(text) : otherwise;

    public T Parse<T>(string text)
        where T : INumber<T> => T.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : throw Misuse();

    public UsageException Misuse() => new("usage: " + usage);

    private static bool IsOption(string word) => word.StartsWith("--", StringComparison.Ordinal);
}
