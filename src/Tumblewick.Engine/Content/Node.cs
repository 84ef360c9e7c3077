using System.Globalization;

namespace Tumblewick.Engine.Content;

/// <summary>A value in a YAML file (a text, a list or a map) that knows its file and line, so that every fault can name them.</summary>
public sealed class Node
{
    private readonly string? text;
    private readonly IReadOnlyList<Node>? items;
    private readonly IReadOnlyList<(Node Key, Node Value)>? entries;

    internal Node(string file, int line, string? text = null, IReadOnlyList<Node>? items = null, IReadOnlyList<(Node, Node)>? entries = null) =>
        (File, Line, this.text, this.items, this.entries) = (file, line, text, items, entries);

    public string File { get; }

    public int Line { get; }

    public bool IsText => text is not null;

    public bool IsList => items is not null;

    public bool IsMap => entries is not null;

    /// <summary>Nothing was written, or "~".</summary>
    public bool IsEmpty => !IsText && !IsList && !IsMap;

    public string Text => text ?? throw Error("a single value is expected here");

    public float Number => float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
        ? number
        : throw Error($"'{Text}' is not a number");

    /// <summary>The items of a list. Any other value stands for a list of itself alone, and nothing for an empty one.</summary>
    public IReadOnlyList<Node> Items => items ?? (IsEmpty ? [] : [this]);

    /// <summary>The entries of a map in the order written.</summary>
    public IReadOnlyList<(Node Key, Node Value)> Entries => entries ?? (IsEmpty ? [] : throw Error("a map of names and values is expected here"));

    /// <summary>The value under a key of this map, or null.</summary>
    public Node? this[string key]
    {
        get
        {
            foreach (var entry in Entries)
                if (entry.Key.text == key)
                    return entry.Value;
            return null;
        }
    }

    public static Node Parse(string yaml, string file = "inline") => YamlReader.Read(yaml, file);

    public Node Require(string key) => this[key] ?? throw Error($"'{key}' is missing");

    /// <summary>Refuses every key of this map that is not among those given.</summary>
    public void AllowOnly(params ReadOnlySpan<string> keys)
    {
        foreach (var (key, _) in Entries)
            if (!keys.Contains(key.Text))
                throw key.Error($"unknown field '{key.Text}' (known: {string.Join(", ", keys)})");
    }

    /// <summary>Reads this as a <typeparamref name="T"/>. Names of objects are looked up from <paramref name="from"/>.</summary>
    public T As<T>(SceneObject? from = null) => (T)ValueReader.Read(typeof(T), this, from)!;

    /// <summary>Another text at the same place: a word of this one, say.</summary>
    public Node WithText(string other) => new(File, Line, other);

    public ContentException Error(string problem) => new(File, Line, problem);

    /// <summary>This tree with each of its texts replaced.</summary>
    internal Node Rewrite(Func<Node, Node> replace) =>
        IsText ? replace(this)
        : IsEmpty ? this
        : new(File, Line, null, items?.Select(item => item.Rewrite(replace)).ToArray(),
            entries?.Select(entry => (replace(entry.Key), entry.Value.Rewrite(replace))).ToArray());
}
