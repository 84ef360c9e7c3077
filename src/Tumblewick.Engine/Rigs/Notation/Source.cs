namespace Tumblewick.Engine.Rigs.Notation;

/// <summary>The files of one rig in a figure's line of descent.</summary>
/// <param name="Files">The rig's own file first, then those of its folder.</param>
/// <param name="Proportion">What the distances written here are multiplied by in the figure at the end of the line.</param>
internal sealed record Source(string Name, Node[] Files, float Proportion)
{
    private const int LongestLine = 8;

    public Node Main => Files[0];

    /// <summary>The joints as they are in this rig: its parts are drawn, and its poses written, around them.</summary>
    public Dictionary<string, Vector2> Joints { get; } = [];

    /// <summary>A rig and all that it extends, the remotest base first.</summary>
    public static List<Source> Line(string name, Node[] files)
    {
        List<Source> line = [new(name, files, 1)];
        while (line[0].Main["extends"] is { } parent)
        {
            if (line.Count > LongestLine)
                throw parent.Error("these rigs extend each other in a circle");
            line.Insert(0, new(parent.Text, FilesOf(parent), line[0].Proportion * (line[0].Main["proportion"]?.Number ?? 1)));
        }
        foreach (var source in line)
        {
            source.Main.AllowOnly("extends", "art", "effects", "proportion", "colours", "bones", "skins", "rest", "ambient", "poses", "faces", "motions", "clips");
            foreach (var file in source.Files.Skip(1))
                file.AllowOnly("shared", "poses", "faces", "motions", "clips");
        }
        return line;
    }

    public static Node[] FilesOf(Node name) => ContentFiles.Exists($"rigs/{name.Text}.yaml")
        ? [.. ContentFiles.List($"rigs/{name.Text}", "*.yaml").Prepend($"rigs/{name.Text}.yaml").Select(ContentFiles.SharedYaml)]
        : throw name.Error($"there is no rig '{name.Text}'");
}
