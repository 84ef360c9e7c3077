namespace Tumblewick.Game.Characters;

/// <summary>A figure's eyes: a pair of rays, one to each side, that dip a step with every look. Angles are degrees from straight up.</summary>
/// <param name="first">Where the very first sweep begins.</param>
/// <param name="from">Where later sweeps begin, before the band's shift.</param>
/// <param name="to">A sweep ends short of this; level with <paramref name="from"/>, the rays stand still.</param>
/// <param name="side">How far beside the eye each ray starts, clear of the figure's own body.</param>
public sealed class RaySweep(float first, float from, float to, float side)
{
    private const float Step = 9;
    private const float ShiftStep = 2;
    private const float WidestShift = 20;
    private const float Range = 10;

    private float angle = first;
    private float deltaAngle;
    private float timer = 1;

    /// <summary>Where the latest ray began.</summary>
    public Vector2 Origin { get; private set; }

    /// <summary>The level part of a unit step toward a thing: the steeper the way, the slower the walk.</summary>
    public static float Pace(Vector2 start, SceneObject goal) => goal.Position == start ? 0 : Vector2.Normalize(goal.Position - start).X;

    public void Rest(float seconds) => timer = seconds;

    /// <summary>Call it once a frame. Gives the first thing on the right, or else on the left, if the looker wants it.</summary>
    public SceneObject? Look<T>(Vector2 eye, LayerMask mask, T looker, Func<T, SceneObject, bool> wants)
    {
        if (timer > 0)
        {
            timer -= Clock.Delta;
            return null;
        }
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        if (to > from)
            Advance();
        for (var way = 1; way >= -1; way -= 2)
        {
            Origin = eye + new Vector2(side * way, 0);
            if (World.Raycast(Origin, new(sin * way, cos), Range, mask) is { Collider.Object: var seen } && wants(looker, seen))
                return seen;
        }
        return null;
    }

    private void Advance()
    {
        angle += Step;
        if (angle >= deltaAngle + to)
            (angle, deltaAngle) = (deltaAngle + from, (deltaAngle + ShiftStep) % WidestShift);
    }
}
