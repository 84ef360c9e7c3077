namespace Tumblewick.Game.Scenery;

/// <summary>A piece of ground, a ledge or a pool, cut to reach from one x to another.</summary>
public sealed class Strip : Component
{
    public float from;
    public float to;
    public required Mask body;
    public SceneObject? leftEnd;
    public SceneObject? rightEnd;

    protected override void OnCreated()
    {
        MoveTo(body.Object, (from + to) / 2);
        MoveTo(leftEnd, from);
        MoveTo(rightEnd, to);
        body.Size = body.Size with { X = to - from };
        if (body.Object.Get<BoxCollider>() is { } solid)
            solid.Size = solid.Size with { X = to - from };
    }

    private static void MoveTo(SceneObject? part, float x) => part?.LocalPosition = part.LocalPosition with { X = x };
}
