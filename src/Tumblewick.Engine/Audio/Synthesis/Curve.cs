namespace Tumblewick.Engine.Audio.Synthesis;

/// <summary>A value that moves in straight lines through a list of points while a phase runs from 0 to 1.</summary>
internal sealed class Curve(float[] values, float[] phases)
{
    public Curve(float constant) : this([constant], [0])
    {
    }

    public float At(float phase)
    {
        if (phase <= phases[0]) return values[0];
        for (var i = 1; i < values.Length; i++)
        {
            if (phase < phases[i])
                return float.Lerp(values[i - 1], values[i], (phase - phases[i - 1]) / (phases[i] - phases[i - 1]));
        }
        return values[^1];
    }
}
