namespace Tumblewick.Engine.Rigs.Anatomy;

/// <summary>What puts a bone back to rest.</summary>
internal enum BoneGroup
{
    /// <summary>Each new pose.</summary>
    Body,

    /// <summary>Each new face.</summary>
    Face,

    /// <summary>Nothing: it stays as a clip has left it.</summary>
    Kept,
}

/// <summary>A joint of a figure, in SVG pixels, with the part that turns about it.</summary>
internal sealed class Bone(string name, int index)
{
    public string Name => name;

    public int Index => index;

    public Bone? Parent { get; set; }

    public Vector2 Joint { get; set; }

    public float Order { get; set; }

    public BoneGroup Group { get; set; }

    public Limb? Limb { get; set; }

    /// <summary>The bone whose parts it shows where it has none of its own.</summary>
    public Bone? Like { get; set; }

    /// <summary>The bone that hides this one while it shows a picture.</summary>
    public Bone? CoveredBy { get; set; }

    /// <summary>It lies on the ground below that bone, as a shadow does.</summary>
    public Bone? Under { get; set; }

    /// <summary>It follows its parent's place only, and is never turned, mirrored or tinted with it.</summary>
    public bool IsUpright { get; set; }

    /// <summary>How far above its joint an upright bone's picture floats.</summary>
    public float Above { get; set; }

    /// <summary>The names of its parts that blink.</summary>
    public HashSet<string> Blinks { get; } = name == "eyes" ? [name] : [];
}
