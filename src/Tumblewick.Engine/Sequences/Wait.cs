namespace Tumblewick.Engine.Sequences;

/// <summary>What a sequence waits for before its next step. Every wait for time lasts at least until the next frame.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, double until = 0, bool real = false, object? subject = null) =>
        (Kind, Deadline, IsReal, Subject) = (kind, until, real, subject);

    public static Wait Frame => new(WaitKind.Frame);

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    internal WaitKind Kind { get; }

    internal object? Subject { get; }

    internal bool IsOver => Subject is Func<bool> holds ? holds() : (IsReal ? Clock.RealTime : Clock.Time) + Clock.Slack >= Deadline;

    private double Deadline { get; }

    private bool IsReal { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.Frame, Clock.Time + seconds);

    /// <summary>Runs out even while the game clock stands still.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.Frame, Clock.RealTime + seconds, real: true);

    /// <summary>Until the condition holds; it is asked once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Frame, subject: condition);

    /// <summary>Runs another sequence as a part of this one, with no frame lost at its start or end.</summary>
    public static Wait For(Sequence inner) => new(WaitKind.Inner, subject: inner);
}

/// <summary>The point of the frame at which a wait is looked at.</summary>
internal enum WaitKind
{
    Frame,
    EndOfFrame,
    PhysicsStep,
    Inner,
}
