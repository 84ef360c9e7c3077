namespace Tumblewick.Engine.Carving;

/// <summary>A round-cornered room that is missing from the <see cref="Earth"/> from the start.</summary>
public sealed class Hollow : Component
{
    [MainField]
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The radius of the corners, as far as the size allows.</summary>
    public float Round { get; set; } = 0.35f;

    public Vector2 Offset { get; set; }

    internal Clipper2Lib.Path64 Outline(in Matrix3x2 fromWorld) =>
        Outlines.RoundBox(Size, Math.Min(Round, Math.Min(Size.X, Size.Y) / 2), Matrix3x2.CreateTranslation(Offset) * Object.Matrix * fromWorld);
}
