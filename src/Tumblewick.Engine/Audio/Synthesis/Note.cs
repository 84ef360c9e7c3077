namespace Tumblewick.Engine.Audio.Synthesis;

/// <summary>What a recipe is asked to play.</summary>
/// <param name="Hz">Multiplies every frequency of an oscillator: the note of an instrument, 1 for an effect.</param>
/// <param name="Seconds">How long layers without a length of their own are held.</param>
/// <param name="Shift">Multiplies oscillators and filters alike, as if the thing were smaller or bigger.</param>
internal readonly record struct Note(float Hz, float Seconds, float Shift)
{
    public static readonly Note Plain = new(1, 0.25f, 1);
}
