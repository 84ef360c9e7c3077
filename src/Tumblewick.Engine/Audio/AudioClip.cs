using System.Collections.Concurrent;
using Tumblewick.Engine.Audio.Recipes;
using Tumblewick.Engine.Audio.Synthesis;

namespace Tumblewick.Engine.Audio;

/// <summary>A named sound, synthesised from its recipe in the background when there is a device to play it on.</summary>
public sealed class AudioClip : IReadable<AudioClip>
{
    private static readonly Lazy<RecipeBook> Book = new(ReadBook);
    private static readonly ConcurrentDictionary<string, AudioClip> Known = [];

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

    /// <summary>The names of all clips under content/sounds.</summary>
    public static IEnumerable<string> Names => Book.Value.ClipNames;

    /// <summary>Whether it is made to repeat without a seam.</summary>
    public bool IsLoop => recipe.Loop is not null;

    /// <summary>Null until the rendering, which asking starts, is done.</summary>
    internal short[]? Samples => WarmUp() is { IsCompletedSuccessfully: true } done ? done.Result : null;

    /// <summary>The clip of that name, or null if there is none. With a device attached, this starts its rendering.</summary>
    public static AudioClip? Find(string name)
    {
        if (!Known.TryGetValue(name, out var clip))
        {
            if (Book.Value.MakeClip(name) is not { } made) return null;
            clip = Known.GetOrAdd(name, made);
        }
        if (Mixer.HasOutput) clip.WarmUp();
        return clip;
    }

    public static AudioClip Load(string name) => Find(name) ?? throw Book.Value.NoSound(name, problem => new ContentException(ContentFiles.Shown("sounds"), 0, problem));

    public static AudioClip Read(Node node) => Find(node.Text) ?? throw Book.Value.NoSound(node.Text, node.Error);

    /// <summary>Synthesises it here and now; the same name always gives the same samples.</summary>
    public short[] Render() => recipe.Master(note, new Random(Name.Aggregate(0, (seed, letter) => seed * 31 + letter)));

    public override string ToString() => Name;

    internal Task<short[]> WarmUp() => rendering ??= Task.Run(Render);

    private static RecipeBook ReadBook()
    {
        var book = new RecipeBook();
        foreach (var path in ContentFiles.List("sounds", "*.sounds")) book.Add(ContentFiles.Shown(path), ContentFiles.ReadText(path));
        return book;
    }
}
