namespace Tumblewick.Engine.Audio.Synthesis;

/// <summary>A sound placed in a recipe, once or many times. Gain and pitch run from the first time to the last.</summary>
/// <param name="Scatter">Each time comes up to this many seconds late.</param>
/// <param name="Vary">Each time is up to this share higher or lower, and as much softer.</param>
internal sealed record Layer(ISound Sound, float At, Curve Gain, Curve Pitch, int Times, float Every, float Scatter, float Vary)
{
    public float End(Note note) => At + (Times - 1) * Every + Scatter + Sound.Seconds(note);

    public void AddTo(float[] mix, Note note, Random random)
    {
        for (var i = 0; i < Times; i++)
        {
            var progress = Times == 1 ? 0 : (float)i / (Times - 1);
            var shift = note.Shift * Pitch.At(progress) * (1 + Vary * Signal.Noise(random));
            var gain = Gain.At(progress) * (1 - Vary * random.NextSingle());
            Signal.Add(mix, Sound.Render(note with { Shift = shift }, random), At + i * Every + Scatter * random.NextSingle(), gain);
        }
    }
}
