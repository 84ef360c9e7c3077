namespace Tumblewick.Engine.Audio.Synthesis;

/// <summary>A regular swing of pitch or loudness.</summary>
internal readonly record struct Wobble(float Hz, float Depth)
{
    public float Swing(float seconds) => MathF.Sin(MathF.Tau * Hz * seconds);
}
