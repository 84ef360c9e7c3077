namespace Tumblewick.Game.Characters;

/// <summary>Waits a second, and then drifts away for ever.</summary>
public sealed class SpiderMove : Component
{
    /// <summary>Units a second.</summary>
    [MainField]
    public Vector2 move;

    private float delay = 1;

    protected override void OnUpdate()
    {
        if (delay > 0)
            delay -= Clock.Delta;
        else
            Object.LocalPosition += move * Clock.Delta;
    }
}
