namespace Tumblewick.Engine.Audio.Synthesis;

/// <summary>The raw sounds that a tone starts from.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
    Crackle,
    Pluck,
    Bell,
    Voice,
}
