using Tumblewick.Engine.Audio.Synthesis;

namespace Tumblewick.Engine.Audio.Recipes;

/// <summary>The recipes of all sound files, by name. A recipe is put together when it is first asked for.</summary>
internal sealed class RecipeBook
{
    /// <summary>The pitch of each take of a sound that has several.</summary>
    private static readonly float[] TakeShifts = [1, 1.09f, 0.92f, 1.18f, 0.85f];

    private readonly Dictionary<string, List<RecipeLine>> blocks = [];
    private readonly Dictionary<string, (string Recipe, float Shift)> takes = [];
    private readonly Dictionary<string, Recipe> recipes = [];

    /// <summary>A file whose last line is not ended, and the number of that line: most likely it has been cut short.</summary>
    private (string File, int Line)? cut;

    public IEnumerable<string> ClipNames => takes.Keys;

    public void Add(string file, string text)
    {
        if (text.Length > 0 && !text.EndsWith('\n'))
            cut ??= (file, text.Count(letter => letter == '\n') + 1);
        List<RecipeLine>? block = null;
        foreach (var (index, raw) in text.Split('\n').Index())
        {
            if (raw.Trim() is "" or ['#', ..]) continue;
            var line = new RecipeLine(file, index + 1, raw);
            if (line.Verb is "sound" or "part") block = Open(line);
            else if (block is null) throw line.Error("expected 'sound' or 'part'");
            else if (line.Verb == "") block[^1].Bars.AddRange(line.Bars);
            else block.Add(line);
        }
    }

    /// <summary>The fault of asking for a sound that is not there: a file cut short has lost it, if there is one, else the user has its name wrong.</summary>
    public ContentException NoSound(string name, Func<string, ContentException> atUser) => cut is var (file, line)
        ? new ContentException(file, line, $"there is no sound '{name}': the file ends in the middle of a line, as if it had been cut short")
        : atUser($"there is no sound '{name}'");

    public AudioClip? MakeClip(string name)
    {
        if (!takes.TryGetValue(name, out var take)) return null;
        // Scenes are read in the background too.
        lock (recipes) return new AudioClip(name, Build(take.Recipe, []), Note.Plain with { Shift = take.Shift });
    }

    private List<RecipeLine> Open(RecipeLine header)
    {
        List<RecipeLine> block = [header];
        if (!blocks.TryAdd(header.Name, block)) throw header.Error($"'{header.Name}' is defined twice");
        if (header.Verb == "part") return block;

        var count = header.Number("takes");
        if (count > TakeShifts.Length) throw header.Error($"a sound has at most {TakeShifts.Length} takes");
        for (var i = 0; i < (count ?? 1); i++)
        {
            var name = count is null ? header.Name : header.Name + (i + 1);
            if (!takes.TryAdd(name, (header.Name, TakeShifts[i]))) throw header.Error($"'{name}' is defined twice");
        }
        return block;
    }

    private Recipe Build(string name, string[] users)
    {
        if (recipes.TryGetValue(name, out var known)) return known;
        var header = blocks[name][0];
        if (users.Contains(name)) throw header.Error($"'{name}' uses itself");
        if (blocks[name].Count == 1) throw header.Error($"'{name}' has no layers");

        var layers = blocks[name].Skip(1).Select(line => ReadLayer(line, [.. users, name])).ToList();
        var room = new Room(header.Number("room") ?? 0, header.Number("wet") ?? 0.25f, header.Number("echo") ?? 0);
        var recipe = new Recipe(layers, room, header.Number("level") ?? 1, header.Number("loop"));
        header.RejectUnknownSettings();
        return recipes[name] = recipe;
    }

    private Layer ReadLayer(RecipeLine line, string[] users)
    {
        Recipe Named() => blocks.ContainsKey(line.Name) ? Build(line.Name, users) : throw line.Error($"unknown sound '{line.Name}'");

        ISound sound = line.Verb switch
        {
            "use" => Named(),
            "notes" => ScoreReader.Read(line, Named()),
            _ => ToneReader.Read(line),
        };
        var layer = new Layer(
            sound, line.Number("at") ?? 0, line.Curve("gain") ?? new Curve(1), line.Curve("pitch") ?? new Curve(1),
            (int)(line.Number("times") ?? 1), line.Number("every") ?? 0, line.Number("scatter") ?? 0, line.Number("vary") ?? 0);
        line.RejectUnknownSettings();
        return layer;
    }
}
