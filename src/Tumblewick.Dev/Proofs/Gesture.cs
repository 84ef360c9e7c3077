using System.Globalization;
using Tumblewick.Dev.Play;

namespace Tumblewick.Dev.Proofs;

/// <summary>One line of a proof, such as "tap Lever", while it is being carried out. Its words are read from left to right.</summary>
public sealed class Gesture(Node line, Player player, Random jitter)
{
    private const float JitterSeconds = 0.15f;
    private readonly Queue<string> words = new(line.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    public Player Player => player;

    public bool HasMore => words.Count > 0;

    /// <summary>A person's inexactness: up to 0.15 s either way.</summary>
    public float Jitter => ((jitter.NextSingle() * 2) - 1) * JitterSeconds;

    public void Perform()
    {
        var verb = Word();
        if (!GestureAttribute.Verbs.TryGetValue(verb, out var perform))
            throw line.Error($"there is no gesture '{verb}' (there are: {string.Join(", ", GestureAttribute.Verbs.Keys.Order())})");
        try
        {
            perform(this);
        }
        catch (PlayFailureException failure)
        {
            throw new PlayFailureException($"at '{line.Text}': {failure.Message}");
        }
    }

    public string Word() => words.TryDequeue(out var word) ? word : throw line.Error($"'{line.Text}' ends too soon");

    public float Number() => line.WithText(Word()).Number;

    public float Number(float otherwise) => HasMore ? Number() : otherwise;

    /// <summary>An active object of the map in play, by its name or the end of its path.</summary>
    public SceneObject Object()
    {
        var name = Word();
        return GameState.Map.content!.Tree().FirstOrDefault(each => each.IsActive && each.Path.EndsWith("/" + name, StringComparison.Ordinal))
            ?? throw new PlayFailureException($"nothing named {name} is in play");
    }

    /// <summary>A world point: an object's name, or x and y from the origin of the map in play.</summary>
    public Vector2 Point() =>
        words.TryPeek(out var next) && float.TryParse(next, CultureInfo.InvariantCulture, out _)
            ? GameState.Map.Object.ToWorld(new(Number(), Number()))
            : Object().Position;
}
