namespace Tumblewick.Engine.Physics;

/// <summary>A set of physics layers. In content: a list of layer names or numbers, or "all".</summary>
public readonly record struct LayerMask(int Bits) : IReadable<LayerMask>
{
    public static LayerMask All => new(~0);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0;
        foreach (var layer in layers)
            bits |= 1 << layer;
        return new(bits);
    }

    public static LayerMask Read(Node node) => node is { IsText: true, Text: "all" } ? All : Of([.. node.Items.Select(Layers.Read)]);

    public bool Has(int layer) => (Bits & (1 << layer)) != 0;

    public LayerMask Without(int layer) => new(Bits & ~(1 << layer));
}
