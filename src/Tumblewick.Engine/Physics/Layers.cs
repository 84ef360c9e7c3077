namespace Tumblewick.Engine.Physics;

/// <summary>The names of the 32 physics layers and which of them touch, from content/layers.yaml.</summary>
public static class Layers
{
    private const string File = "layers.yaml";
    private const int Count = 32;
    private static readonly Lazy<Node> table = new(() => ContentFiles.SharedYaml(File));
    private static readonly Lazy<LayerMask[]> touching = new(ReadTouching);

    /// <summary>The layers whose colliders and triggers meet those of <paramref name="layer"/>.</summary>
    public static LayerMask Touching(int layer) => touching.Value[layer];

    /// <summary>The number of a layer of the table, for code that moves objects between layers or tells them apart by theirs.</summary>
    public static int Named(string name) =>
        table.Value[name]?.Require("number").As<int>() ?? throw new ArgumentException($"'{name}' is not a layer of {ContentFiles.Shown(File)}");

    /// <summary>A layer written as its name or its number.</summary>
    public static int Read(Node node) =>
        int.TryParse(node.Text, out var number) && number is >= 0 and < Count
            ? number
            : table.Value[node.Text]?.Require("number").As<int>() ?? throw node.Error($"'{node.Text}' is not a layer of {ContentFiles.Shown(File)}");

    private static LayerMask[] ReadTouching()
    {
        var masks = Enumerable.Repeat(LayerMask.All, Count).ToArray();
        foreach (var (name, rules) in table.Value.Entries)
        {
            rules.AllowOnly("number", "only", "ignores");
            var layer = Read(name);
            var allowed = (rules["only"]?.As<LayerMask>() ?? LayerMask.All).Bits & ~(rules["ignores"]?.As<LayerMask>().Bits ?? 0);
            for (var other = 0; other < Count; other++)
                if (!new LayerMask(allowed).Has(other))
                    (masks[layer], masks[other]) = (masks[layer].Without(other), masks[other].Without(layer));
        }
        return masks;
    }
}
