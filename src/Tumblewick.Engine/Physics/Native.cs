global using NativeBody = nkast.Aether.Physics2D.Dynamics.Body;
global using NativeShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
global using NativeVector = nkast.Aether.Physics2D.Common.Vector2;
global using NativeWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Tumblewick.Engine.Physics;

/// <summary>Conversions between the engine's units and the solver's.</summary>
internal static class Native
{
    public static NativeVector ToNative(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToVector(this NativeVector v) => new(v.X, v.Y);

    /// <summary>Wakes whatever rests on a body: the solver leaves sleepers floating when their support is moved or taken away.</summary>
    public static void WakeNeighbours(this NativeBody body)
    {
        for (var edge = body.ContactList; edge != null; edge = edge.Next)
            if (edge.Other.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic)
                edge.Other.Awake = true;
    }

    public static void Teleport(this NativeBody body, Vector2 position, float degrees)
    {
        body.WakeNeighbours();
        body.SetTransform(position.ToNative(), float.DegreesToRadians(degrees));
        if (body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static)
            body.Awake = true;
    }
}
