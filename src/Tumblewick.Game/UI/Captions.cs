namespace Tumblewick.Game.UI;

/// <summary>The lines that several screens write, in the player's language.</summary>
internal static class Captions
{
    /// <summary>The coin icon inside a text.</summary>
    public const string Coin = "<sprite=0>";

    public static string LevelWord => Localiser.Get("/Common/LevelText");

    public static string Level(int level) => $"{LevelWord} {level}";

    public static string Mode(GameMode mode) => Localiser.Get($"/Common/Mode{(int)mode}");
}
