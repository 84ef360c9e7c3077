namespace Tumblewick.Dev.Generators.Pins;

/// <summary>What a pin puzzle holds on which storey. Mirror images, other scenery and things that act alike give the same print.</summary>
public static class PinFingerprint
{
    private static readonly Dictionary<string, string> alike = new()
    {
        ["pin/Weight"] = "pin/Boulder",
        ["pin/Frost"] = "pin/Poison",
        ["pin/Spider"] = "pin/Goblin",
    };

    /// <summary>The files of all pin levels and stages.</summary>
    public static IEnumerable<string> Files => ContentFiles.List("levels/Block").Concat(ContentFiles.List("prefabs/pin/stages")).Where(IsPinPuzzle);

    public static bool IsPinPuzzle(string file) =>
        ContentFiles.ReadYaml(file) is var level && level["prefab"]?.Text is "pin/Level" or "pin/GoldLevel" or "pin/Stage" && Of(level).Contains("pin/Pin/");

    public static string Of(Node level) =>
        string.Join(' ', (level["/Map/Dynamic"]?.Entries ?? []).Select(entry => entry.Value).Where(thing => thing.IsMap && thing["prefab"] is not null).Select(Mark).Order());

    private static string Mark(Node thing)
    {
        var prefab = thing.Require("prefab").Text;
        var at = (thing["at"] ?? thing["with"]?["ring"])?.As<Vector2>() ?? default;
        return alike.GetValueOrDefault(prefab, prefab) + (at.Y < -1.6f ? "/low" : at.Y < 0.4f ? "/middle" : "/high");
    }
}
