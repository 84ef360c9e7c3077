using System.Collections.Concurrent;
using Tumblewick.Engine.Rigs.Anatomy;
using Tumblewick.Engine.Rigs.Notation;
using Tumblewick.Engine.Rigs.Posing;

namespace Tumblewick.Engine.Rigs;

/// <summary>A rig's data, from content/rigs: bones, skins and clips. A clip is compiled when it is first played.</summary>
public sealed class Figure : IReadable<Figure>
{
    private static readonly ConcurrentDictionary<string, Figure> known = [];
    private readonly Dictionary<string, Clip> compiled = [];
    private readonly Dictionary<string, Outfit> skins = [];
    private readonly Outfit plain;

    private Figure(string name, Node[] files)
    {
        Name = name;
        var line = Source.Line(name, files);
        Own = line[^1];
        Skeleton = new(line);
        (Poses, Faces, Motions, Clips) = (new(line, "poses"), new(line, "faces"), new(line, "motions"), new(line, "clips", alwaysShared: true));
        Ambient = line.Select(source => source.Main["ambient"]).LastOrDefault(names => names is not null);
        plain = new(line, Skeleton, null);
        foreach (var (skin, settings) in line.SelectMany(source => source.Main["skins"]?.Entries ?? []))
            skins[skin.Text] = new(line, Skeleton, settings);
        Parts = new(plain);
        Rest = Stance.AtRest(this, line);
    }

    /// <summary>The names of all the rigs there are.</summary>
    public static IEnumerable<string> Names =>
        ContentFiles.List("rigs", "*.yaml").Where(path => path.Count('/') == 1).Select(path => Path.GetFileNameWithoutExtension(path));

    public string Name { get; }

    public IEnumerable<string> ClipNames => Clips.Names;

    public IEnumerable<string> PoseNames => Poses.Names;

    public IEnumerable<string> FaceNames => Faces.Names;

    public IEnumerable<string> SkinNames => skins.Keys;

    internal Source Own { get; }

    internal Skeleton Skeleton { get; }

    internal Catalogue Poses { get; }

    internal Catalogue Faces { get; }

    internal Catalogue Motions { get; }

    internal Catalogue Clips { get; }

    /// <summary>The names of the motions that run in every clip.</summary>
    internal Node? Ambient { get; }

    internal PartList Parts { get; }

    internal float[] Rest { get; }

    public static Figure Load(string name) => Read(new Node(ContentFiles.Shown("rigs"), 0, name));

    public static Figure Read(Node node) => known.GetOrAdd(node.Text, name => new(name, Source.FilesOf(node)));

    /// <summary>A figure from the text of a rig file that is not in content/rigs.</summary>
    public static Figure Parse(string yaml) => new("inline", [Node.Parse(yaml)]);

    public bool HasSkin(string name) => skins.ContainsKey(name);

    /// <summary>How long a clip lasts, in seconds. A fault in it is thrown.</summary>
    public float LengthOf(string clip) => (FindClip(clip) ?? throw Own.Main.Error($"there is no clip '{clip}'")).Length;

    public override string ToString() => Name;

    internal Outfit Outfit(string? skin) => skin is null ? plain : skins.GetValueOrDefault(skin, plain);

    internal Clip? FindClip(string name) =>
        compiled.GetValueOrDefault(name) ?? (Clips.Find(name) is { } definition ? compiled[name] = ClipCompiler.Compile(this, definition) : null);
}
