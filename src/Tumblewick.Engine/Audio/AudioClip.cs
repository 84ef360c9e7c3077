using Tumblewick.Engine.Audio.Synthesis;

namespace Tumblewick.Engine.Audio;

/// <summary>A named sound, synthesised from its recipe in the background when there is a device to play it on.</summary>
public sealed class AudioClip
{
    private readonly Recipe recipe;
    private readonly Note note;
    private Task<short[]>? rendering;

    internal AudioClip(string name, Recipe recipe, Note note)
    {
        (Name, this.recipe, this.note) = (name, recipe, note);
        Length = recipe.Seconds(note);
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>Whether it is made to repeat without a seam.</summary>
    public bool IsLoop => recipe.Loop is not null;

    /// <summary>Null until the rendering, which asking starts, is done.</summary>
    internal short[]? Samples => WarmUp() is { IsCompletedSuccessfully: true } done ? done.Result : null;

    /// <summary>Synthesises it here and now; the same name always gives the same samples.</summary>
    public short[] Render() => recipe.Master(note, new Random(Name.Aggregate(0, (seed, letter) => seed * 31 + letter)));

    internal Task<short[]> WarmUp() => rendering ??= Task.Run(Render);
}
