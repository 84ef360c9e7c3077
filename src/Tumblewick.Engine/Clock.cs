namespace Tumblewick.Engine;

/// <summary>The fixed 60 Hz clock. Game time has a scale; real time does not.</summary>
public static class Clock
{
    public const int FramesPerSecond = 60;
    public const float RealDelta = 1f / FramesPerSecond;
    public const float PhysicsDelta = 0.02f;

    /// <summary>Keeps a wait of a whole number of frames from slipping by one through rounding.</summary>
    internal const double Slack = 1e-5;

    private static double physicsDebt;

    public static float Scale { get; set; } = 1;

    /// <summary>The game time that this frame covers.</summary>
    public static float Delta { get; private set; }

    public static double Time { get; private set; }

    public static double RealTime => (double)Frame / FramesPerSecond;

    public static int Frame { get; private set; }

    /// <summary>The local date and time.</summary>
    public static DateTime Now => Runtime.Host.Now();

    /// <summary>How far game time has run into the next physics step, from 0 to 1.</summary>
    public static float PhysicsFraction => (float)Math.Max(0, physicsDebt / PhysicsDelta);

    internal static void Reset() => (Scale, Delta, Time, Frame, physicsDebt) = (1, 0, 0, 0, 0);

    internal static void Advance()
    {
        Frame++;
        Delta = RealDelta * Scale;
        Time += Delta;
        physicsDebt += Delta;
    }

    internal static bool TakePhysicsStep()
    {
        if (physicsDebt + Slack < PhysicsDelta)
            return false;
        physicsDebt -= PhysicsDelta;
        return true;
    }
}
