namespace Tumblewick.Engine.Physics;

/// <summary>What moves a body.</summary>
public enum BodyKind
{
    /// <summary>Gravity, forces and contacts.</summary>
    Dynamic,

    /// <summary>Only its own velocity; it pushes dynamic bodies and nothing pushes back.</summary>
    Kinematic,

    /// <summary>Nothing.</summary>
    Static,
}
