namespace Tumblewick.Engine.Audio.Synthesis;

/// <summary>Anything that can be rendered to samples: a tone, a score or a whole recipe.</summary>
internal interface ISound
{
    float Seconds(Note note);

    float[] Render(Note note, Random random);
}
