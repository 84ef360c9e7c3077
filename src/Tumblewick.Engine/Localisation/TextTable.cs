namespace Tumblewick.Engine.Localisation;

/// <summary>One language's texts. Nested maps make the path of a key, and a key is found with or without its leading slash.</summary>
internal sealed class TextTable
{
    private readonly Dictionary<string, string> texts = [];

    public TextTable(IEnumerable<Node> files)
    {
        foreach (var file in files)
            Add("", file);
    }

    public IEnumerable<string> Keys => texts.Keys.Select(key => "/" + key);

    /// <summary>One of its files could not be read to the end.</summary>
    public bool IsDamaged { get; private set; }

    /// <summary>Reads a folder. A damaged file is logged, and costs only its own texts.</summary>
    public static TextTable Load(string folder)
    {
        var table = new TextTable([]);
        foreach (var file in ContentFiles.List(folder, "*.yaml"))
        {
            try
            {
                table.Add("", ContentFiles.SharedYaml(file));
            }
            catch (ContentException fault)
            {
                Log.Error(file, fault);
                table.IsDamaged = true;
            }
        }
        return table;
    }

    public string? Find(string key) =>
        texts.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(key.AsSpan().TrimStart('/'), out var text) ? text : null;

    private void Add(string prefix, Node group)
    {
        foreach (var (name, value) in group.Entries)
        {
            var key = prefix + name.Text.TrimStart('/');
            if (value.IsMap)
                Add(key + "/", value);
            else if (!texts.TryAdd(key, value.Text))
                throw name.Error($"the text '/{key}' is given twice");
        }
    }
}
