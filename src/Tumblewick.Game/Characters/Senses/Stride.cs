namespace Tumblewick.Game.Characters;

/// <summary>Notices that a walker gets nowhere, and makes him jump.</summary>
/// <param name="leastMove">Less than this since the last sample counts as stuck.</param>
/// <param name="jumpTimer">Walking time before the first jump.</param>
public sealed class Stride(float leastMove, float jumpTimer)
{
    private const float SampleTime = 0.2f;

    private Vector2 lastPos;
    private double sampledAt;
    private float posTimer;

    public void ForbidJump(float seconds) => jumpTimer = seconds;

    /// <summary>Call it at the end of each frame's movement.</summary>
    public void Sample(Body body)
    {
        if (posTimer > 0)
            posTimer -= Clock.Delta;
        else
            (lastPos, sampledAt, posTimer) = (body.Position, Clock.Time, SampleTime);
    }

    // Not every frame has a physics step, and a body that has had none since the sample cannot have moved.
    public bool IsStuck(Body body) => Clock.Time - sampledAt > Clock.PhysicsDelta && Vector2.Distance(body.Position, lastPos) < leastMove;

    /// <summary>Call it in each frame of walking; true if he has jumped.</summary>
    public bool JumpIfStuck(Body body, float impulse, float cooldown = 1)
    {
        if (jumpTimer > 0 || !IsStuck(body))
        {
            jumpTimer -= Clock.Delta;
            return false;
        }
        body.AddImpulse(new(0, impulse));
        jumpTimer = cooldown;
        return true;
    }
}
