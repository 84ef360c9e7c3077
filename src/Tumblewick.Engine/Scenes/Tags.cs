namespace Tumblewick.Engine.Scenes;

/// <summary>The tags that objects may carry, from content/tags.yaml: content that gives any other is at fault.</summary>
public static class Tags
{
    private const string File = "tags.yaml";
    private static readonly Lazy<HashSet<string>> names = new(() => [.. ContentFiles.SharedYaml(File).Items.Select(item => item.Text)]);

    /// <summary>All the tags of the table.</summary>
    public static IReadOnlyCollection<string> Names => names.Value;

    /// <summary>A tag written in a content file.</summary>
    internal static string Read(Node node) =>
        names.Value.Contains(node.Text) ? node.Text : throw node.Error($"'{node.Text}' is not a tag of {ContentFiles.Shown(File)}");
}
