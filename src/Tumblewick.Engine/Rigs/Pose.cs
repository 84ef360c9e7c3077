namespace Tumblewick.Engine.Rigs;

/// <summary>What can be changed about a bone.</summary>
internal enum Channel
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

    // From here on the channels jump; the ones above glide.
    Order,

    /// <summary>An index into the figure's parts; 0 shows nothing.</summary>
    Part,
}

/// <summary>A view of a row of numbers as the channels of every bone of a figure.</summary>
internal readonly ref struct Pose(Span<float> values)
{
    public const int Channels = (int)Channel.Part + 1;

    private readonly Span<float> values = values;

    public ref float this[Bone bone, Channel channel] => ref values[IndexOf(bone, channel)];

    public static int IndexOf(Bone bone, Channel channel) => (bone.Index * Channels) + (int)channel;

    public Vector2 Move(Bone bone) => new(this[bone, Channel.X], this[bone, Channel.Y]);

    /// <summary>Makes a bone upright, opaque, untinted and of its own size.</summary>
    public void Straighten(Bone bone)
    {
        values[IndexOf(bone, Channel.Turn)..IndexOf(bone, Channel.Order)].Clear();
        values[IndexOf(bone, Channel.Wide)..IndexOf(bone, Channel.Red)].Fill(1);
    }
}
