using System.Globalization;

namespace Tumblewick.Engine.Rigs.Notation;

/// <summary>A word with the numbers that follow it, as in "turn 45". Numbers that open a text have the empty word.</summary>
internal sealed record Phrase(Node Place, string Word, List<float> Numbers)
{
    /// <summary>The colour named after "tint".</summary>
    public string? Colour { get; set; }

    public float One() => Numbers is [var only] ? only : throw Place.Error($"'{Word}' takes one number");

    public Vector2 Two() => Numbers is [var x, var y] ? new(x, y) : throw Place.Error($"two numbers are expected in '{Place.Text}', x and y");
}

/// <summary>Reads the terse texts of rig files.</summary>
internal static class Words
{
    /// <summary>The names in a text or a list of texts.</summary>
    public static IEnumerable<Node> Of(Node? names) => names?.Items.SelectMany(item => Split(item).Select(item.WithText)) ?? [];

    public static List<Phrase> Phrases(Node text)
    {
        List<Phrase> phrases = [];
        foreach (var word in Split(text))
            if (phrases is [.., { Word: "tint", Colour: null } tint])
                tint.Colour = word;
            else if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
                phrases.Add(new(text, word, []));
            else if (phrases.Count == 0)
                phrases.Add(new(text, "", [number]));
            else
                phrases[^1].Numbers.Add(number);
        return phrases;
    }

    private static string[] Split(Node text) => text.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
