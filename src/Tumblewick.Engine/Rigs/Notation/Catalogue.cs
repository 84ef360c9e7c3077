namespace Tumblewick.Engine.Rigs.Notation;

/// <summary>A pose, face, motion or clip as it is written.</summary>
internal sealed record Definition(Node Name, Node Body, Source Source, bool IsShared);

/// <summary>All that a figure's files hold under one heading. A rig's definitions replace those of its bases.</summary>
internal sealed class Catalogue
{
    private const int DeepestUse = 16;
    private readonly Dictionary<string, List<Definition>> definitions = [];
    private readonly string heading;

    public Catalogue(IEnumerable<Source> line, string heading, bool alwaysShared = false)
    {
        this.heading = heading;
        foreach (var source in line)
            foreach (var file in source.Files)
                foreach (var (name, body) in file[heading]?.Entries ?? [])
                {
                    definitions.TryAdd(name.Text, []);
                    definitions[name.Text].Add(new(name, body, source, alwaysShared || file == source.Main || file["shared"]?.As<bool>() == true));
                }
    }

    /// <summary>The names that every file may use.</summary>
    public IEnumerable<string> Names => definitions.Where(entry => entry.Value.Exists(each => each.IsShared)).Select(entry => entry.Key);

    /// <summary>A name as the given file sees it. One written twice is refused here, not on loading, so it harms only those who use it.</summary>
    public Definition? Find(string name, string? file = null)
    {
        if (!definitions.TryGetValue(name, out var all))
            return null;
        var found = all.FindAll(each => !each.IsShared && each.Name.File == file) is { Count: > 0 } own ? own : all.FindAll(each => each.IsShared);
        return found is [.., var first, var second] && first.Source == second.Source
            ? throw second.Name.Error($"'{name}' is already among the {heading}, at {first.Name.File}:{first.Name.Line}")
            : found.LastOrDefault();
    }

    /// <param name="name">The name, where it is used.</param>
    /// <param name="depth">How many definitions have led to this use.</param>
    public Definition Require(Node name, int depth = 0) => depth > DeepestUse
        ? throw name.Error($"'{name.Text}' is made from itself")
        : Find(name.Text, name.File) ?? throw name.Error($"'{name.Text}' is not among the {heading} of this rig");
}
