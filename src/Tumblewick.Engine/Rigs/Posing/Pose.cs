using Tumblewick.Engine.Rigs.Anatomy;

namespace Tumblewick.Engine.Rigs.Posing;

/// <summary>What can be changed about a bone.</summary>
internal enum Trait
{
    X,
    Y,
    Turn,
    Wide,
    Tall,
    Opacity,
    Bend,

    // The tint's colour is kept multiplied by its amount, so that it fades in and out without changing hue.
    Red,
    Green,
    Blue,
    Tint,

    // From here on the traits jump; the ones above glide.
    Order,

    /// <summary>An index into the figure's parts; 0 shows nothing.</summary>
    Part,
}

/// <summary>A view of a row of numbers as the traits of every bone of a figure.</summary>
internal readonly ref struct Pose(Span<float> values)
{
    public const int Traits = (int)Trait.Part + 1;

    private readonly Span<float> values = values;

    public ref float this[Bone bone, Trait trait] => ref values[IndexOf(bone, trait)];

    public static int IndexOf(Bone bone, Trait trait) => (bone.Index * Traits) + (int)trait;

    public Vector2 Move(Bone bone) => new(this[bone, Trait.X], this[bone, Trait.Y]);

    /// <summary>Makes a bone upright, opaque, untinted and of its own size.</summary>
    public void Straighten(Bone bone)
    {
        values[IndexOf(bone, Trait.Turn)..IndexOf(bone, Trait.Order)].Clear();
        values[IndexOf(bone, Trait.Wide)..IndexOf(bone, Trait.Red)].Fill(1);
    }
}
