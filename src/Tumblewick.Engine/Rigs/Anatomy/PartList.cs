namespace Tumblewick.Engine.Rigs.Anatomy;

/// <summary>Something a bone shows: a name in the figure's sheets, or a picture from elsewhere.</summary>
internal sealed record Part(Bone Bone, string Name)
{
    public bool IsForeign => Name.Contains('/');

    public bool Blinks { get; } = Bone.Blinks.Contains(Name);

    /// <summary>How each skin draws it, as far as that has been asked.</summary>
    public Dictionary<Outfit, PartArt?> Art { get; } = [];
}

/// <summary>Numbers the parts that a figure's poses name, so that a pose is nothing but numbers.</summary>
internal sealed class PartList(Outfit plain)
{
    private readonly List<Part?> parts = [null];
    private readonly Dictionary<(Bone, string), int> numbers = [];

    public Part? this[float number] => parts[(int)number];

    /// <summary>How many parts the poses have named so far, and the empty one, which is number 0.</summary>
    public int Count => parts.Count;

    /// <summary>The part named after a bone, which a figure or a skin is free not to draw.</summary>
    public int Usual(Bone bone) => Number(bone, bone.Name);

    /// <summary>What a bone shows in a blink, if the figure draws it.</summary>
    public Part Closed(Bone bone) => this[Number(bone, "closed")]!;

    public int Require(Bone bone, Node name)
    {
        if (name.Text == "none")
            return 0;
        var number = Number(bone, name.Text);
        return name.Text == bone.Name || plain.ArtOf(parts[number]!) is not null
            ? number
            : throw name.Error($"there is no picture '{name.Text}' for the bone '{bone.Name}'");
    }

    private int Number(Bone bone, string name)
    {
        if (numbers.TryAdd((bone, name), parts.Count))
            parts.Add(new(bone, name));
        return numbers[(bone, name)];
    }
}
