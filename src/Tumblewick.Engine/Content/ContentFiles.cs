using System.Collections.Concurrent;

namespace Tumblewick.Engine.Content;

/// <summary>The files under content/, by paths such as "levels/Pipe/Level 3.yaml".</summary>
public static class ContentFiles
{
    private static readonly ConcurrentDictionary<string, Node> parsed = [];

    /// <summary>The content folder: the nearest one beside or above the program, unless another is set.</summary>
    public static string Root
    {
        get => field ??= FindRoot();
        set
        {
            field = value;
            parsed.Clear();
        }
    }

    /// <summary>Texts that are read in place of the files of those paths, so that a tool can try something out before writing it.</summary>
    public static ConcurrentDictionary<string, string> Drafts { get; } = [];

    public static string FullPath(string path) => Path.Combine(Root, path);

    public static bool Exists(string path) => Drafts.ContainsKey(path) || File.Exists(FullPath(path));

    public static string ReadText(string path)
    {
        try
        {
            return Drafts.GetValueOrDefault(path) ?? File.ReadAllText(FullPath(path));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(Shown(path), 0, Exists(path) ? "the file cannot be read" : "there is no such file");
        }
    }

    /// <summary>A YAML file, read anew.</summary>
    public static Node ReadYaml(string path) => Node.Parse(ReadText(path), Shown(path));

    /// <summary>A YAML file that is asked for often, read once.</summary>
    public static Node SharedYaml(string path) => parsed.GetOrAdd(path, ReadYaml);

    /// <summary>The files of a folder and the folders in it, sorted; none if there is no such folder.</summary>
    public static IReadOnlyList<string> List(string folder, string pattern = "*") =>
        !Directory.Exists(FullPath(folder)) ? [] :
        [
            .. Directory.EnumerateFiles(FullPath(folder), pattern, SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
                .Order(StringComparer.Ordinal),
        ];

    /// <summary>A path as errors name it.</summary>
    public static string Shown(string path) => "content/" + path;

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (Path.Combine(folder.FullName, "content") is var root && Directory.Exists(root))
                return root;
        throw new ContentException("content", 0, "the folder is not beside the program or above it");
    }
}
