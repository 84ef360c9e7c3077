namespace Tumblewick.Game.UI;

/// <summary>A hand that swipes from one marker to another, over and over.</summary>
public sealed class HandMove : Component
{
    private const float Rest = 0.5f;
    private const float Step = 0.09f;

    public required SceneObject a;
    public required SceneObject b;
    public float delay = Rest;
    public float delay2 = Rest;

    protected override void OnFirstRun() => Rewind();

    protected override void OnUpdate()
    {
        var way = b.LocalPosition - Object.LocalPosition;
        if (delay > 0)
            delay -= Clock.Delta;
        else if (way.Length() > 0.02f)
            Advance(way);
        else if (delay2 > 0)
            delay2 -= Clock.Delta;
        else
            Vanish();
    }

    private void Advance(Vector2 way)
    {
        if (Object.LocalScale.X < 0.98f)
            Object.LocalScale = Vector2.Lerp(Object.LocalScale, Vector2.One, 0.1f);
        else
            Object.LocalPosition += way * Math.Min(1, Step / way.Length());
    }

    private void Vanish()
    {
        Object.LocalScale *= 0.9f;
        if (Object.LocalScale.X >= 0.02f)
            return;
        Rewind();
        delay = delay2 = Rest;
    }

    private void Rewind()
    {
        Object.LocalPosition = a.LocalPosition;
        Object.LocalScale = Vector2.Zero;
    }
}
