/*
 * Splits one line of text into a verb, a name, settings and bars, and hands the settings out as
 * typed values. The constructor checks just the shape of the words; numbers and curves are parsed
 * when a reader asks for them by key. An absent setting comes back as null, so the reader picks
 * the default. Each read goes through Words, which notes the key, and RejectUnknownSettings
 * compares those notes with what was written, so it must be called after the last read.
 */
using System.Globalization;
using Tumblewick.Engine.Audio.Synthesis;

namespace Tumblewick.Engine.Audio.Recipes;

/// <summary>One line of a sound file: a verb, perhaps a name, <c>key=value</c> settings, and bars of notes after a <c>|</c>.</summary>
internal sealed class RecipeLine
{
    private readonly Dictionary<string, string> settings = [];
    private readonly HashSet<string> asked = [];
    private readonly string file;
    private readonly int number;
    private readonly string? name;

    public RecipeLine(string file, int number, string text)
    {
        (this.file, this.number) = (file, number);
        var sections = text.Split('|', StringSplitOptions.TrimEntries);
        Bars = [.. sections.Skip(1).Where(bar => bar.Length > 0)];
        var words = sections[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Verb = words.FirstOrDefault("");
        for (var i = 1; i < words.Length; i++)
        {
            var pair = words[i].Split('=', 2);
            // The second word alone may lack an '=', and becomes the name; 'verb a=1 b' fails. A
            // repeated key fails too, because TryAdd refuses it.
            if (i == 1 && pair.Length == 1) name = words[i];
            else if (pair.Length == 1 || !settings.TryAdd(pair[0], pair[1])) throw Error($"'{words[i]}' is not a new key=value");
        }
    }

    /// <summary>The first word; empty on a line that only carries more bars.</summary>
    public string Verb { get; }

    public string Name => name ?? throw Error($"'{Verb}' needs a name");

    public List<string> Bars { get; }

    public ContentException Error(string problem) => new(file, number, problem);

    public string[]? Words(string key)
    {
        asked.Add(key);
        return settings.GetValueOrDefault(key)?.Split(',');
    }

    public float[]? Numbers(string key) => Words(key)?.Select(Parse).ToArray();

    public float? Number(string key) => Numbers(key) switch
    {
        null => null,
        [var single] => single,
        _ => throw Error($"'{key}' takes one number"),
    };

    public Curve? Curve(string key) => Curve(key, Parse);

    /// <summary>Reads points that are spread evenly, except those placed by <c>value@phase</c>.</summary>
    public Curve? Curve(string key, Func<string, float> valueOf)
    {
        if (Words(key)?.Select(word => word.Split('@')).ToArray() is not { } points) return null;
        var phases = new float[points.Length];
        var placed = 0;
        for (var i = 0; i < points.Length; i++)
        {
            if (points[i].Length > 1) phases[i] = Parse(points[i][1]);
            else if (i > 0 && i == points.Length - 1) phases[i] = 1;
            else continue;
            // Equal phases pass and make a sudden jump, since Curve.At never interpolates over a
            // stretch of no width.
            if (phases[i] < phases[placed]) throw Error($"the points of '{key}' are out of order");
            for (var between = placed + 1; between < i; between++)
                phases[between] = float.Lerp(phases[placed], phases[i], (float)(between - placed) / (i - placed));
            placed = i;
        }
        return new Curve([.. points.Select(point => valueOf(point[0]))], phases);
    }

    public void RejectUnknownSettings()
    {
        if (settings.Keys.FirstOrDefault(key => !asked.Contains(key)) is { } unknown) throw Error($"'{Verb}' has no setting '{unknown}'");
    }

    private float Parse(string word)
    {
        // Neither a sign nor an exponent is allowed, so -3 and 1e3 both fail here. The wider parse
        // below only chooses the message.
        if (float.TryParse(word, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value))
            return value;
        if (!double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || !double.IsFinite(number))
            throw Error($"'{word}' is not a number");
        throw Error(number < 0 ? $"'{word}' is below zero" : $"write '{word}' in plain digits, such as 12 or .5");
    }
}
