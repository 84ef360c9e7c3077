/*
 * Parses by recursion: each pattern takes one option off the front, parses the rest and copies
 * that record with its own value set. The empty list supplies the defaults, and a null at any
 * level fails the whole line. The leftmost of two --save-dir options wins, being applied last.
 */
namespace Tumblewick.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions(string SaveFolder, bool IsTest, bool IsVerbose)
{
    public const string Usage = "usage: ./play [--save-dir DIR] [--test] [--verbose]";

    /// <summary>Null for a command line that makes no sense.</summary>
    public static LaunchOptions? Parse(ReadOnlySpan<string> args) => args switch
    {
        [] => new LaunchOptions(UsersSaveFolder(), IsTest: false, IsVerbose: false),
        ["--save-dir", { Length: > 0 } folder, .. var rest] => Parse(rest) is { } others ? others with { SaveFolder = folder } : null,
        ["--test", .. var rest] => Parse(rest) is { } others ? others with { IsTest = true } : null,
        ["--verbose", .. var rest] => Parse(rest) is { } others ? others with { IsVerbose = true } : null,
        _ => null,
    };

    /// <summary>
    /// DoNotVerify gives the path even when the folder does not exist yet.
    /// </summary>
    private static string UsersSaveFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Tumblewick");
}
