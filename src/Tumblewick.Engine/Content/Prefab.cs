namespace Tumblewick.Engine.Content;

/// <summary>A tree of objects read from a file (a prefab, a level or a scene), ready to be created any number of times.</summary>
public sealed class Prefab : IReadable<Prefab>
{
    private readonly Blueprint blueprint;

    private Prefab(string name, Node description)
    {
        blueprint = new Blueprint(name);
        blueprint.Apply(description.IsMap ? PrefabParameters.Fill(description, null, description) : description);
    }

    /// <summary>Reads a file by its path under content/ without the ending, such as "levels/Pipe/Level 3".</summary>
    public static Prefab Load(string path) => new(Path.GetFileName(path), ContentFiles.ReadYaml(path + ".yaml"));

    public static Prefab Parse(string yaml, string name = "Object") => new(name, Node.Parse(yaml));

    /// <summary>The name of a file under content/prefabs, or an object written out in place.</summary>
    public static Prefab Read(Node node) => new(node.IsText ? Path.GetFileName(node.Text) : "Object", node);

    /// <summary>Builds the objects and puts them under <paramref name="parent"/>; null is the top of the scene. A fault leaves nothing behind.</summary>
    public SceneObject Create(SceneObject? parent, string? name = null)
    {
        var made = new List<(Component Component, Blueprint.ComponentPlan Plan)>();
        var root = Build(blueprint, made);
        foreach (var (component, plan) in made)
            AuthoredMember.Fill(component, plan.Values.Values, plan.Where, component.Object);
        root.Name = name ?? root.Name;
        root.SetParent(parent, keepWorldPlace: false);
        return root;
    }

    internal static string FileOf(Node name) =>
        $"prefabs/{name.Text}.yaml" is var file && ContentFiles.Exists(file) ? file : throw name.Error($"there is no prefab '{name.Text}'");

    private static SceneObject Build(Blueprint plan, List<(Component, Blueprint.ComponentPlan)> made)
    {
        var built = new SceneObject(plan.Name) { Source = plan.Source };
        foreach (var (setting, value) in plan.Settings)
            ObjectSettings.Set(built, setting, value);
        foreach (var component in plan.Components)
            made.Add((built.Add((Component)Activator.CreateInstance(component.Type, nonPublic: true)!), component));
        foreach (var child in plan.Children)
            Build(child, made).SetParent(built, keepWorldPlace: false);
        return built;
    }
}
