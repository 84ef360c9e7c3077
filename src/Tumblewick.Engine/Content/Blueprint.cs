namespace Tumblewick.Engine.Content;

/// <summary>An object as its files describe it, with prefabs filled in and overrides laid over them.</summary>
internal sealed class Blueprint(string name)
{
    /// <summary>Written in place of a child or a component that a prefab brings, to leave it out.</summary>
    private const string Remove = "remove";

    private const int DeepestPrefab = 32;

    public string Name => name;

    /// <summary>The last description that was laid over it.</summary>
    public Node? Source { get; private set; }

    public Dictionary<string, Node> Settings { get; } = [];

    public List<ComponentPlan> Components { get; } = [];

    public List<Blueprint> Children { get; } = [];

    /// <summary>Lays a description over what is here. A lone [x, y] is a position, and a lone name a prefab.</summary>
    public void Apply(Node node, int depth = 0)
    {
        Source = node;
        if (node.IsList)
        {
            Settings["at"] = node;
            return;
        }
        if ((node.IsText ? node : node["prefab"]) is { } prefab)
            BecomePrefab(prefab, node.IsMap ? node["with"] : null, depth);
        else if (node["with"] is { } stray)
            throw stray.Error("'with' needs a 'prefab' beside it");
        if (node.IsText)
            return;
        foreach (var (key, value) in node.Entries)
        {
            if (key.Text.StartsWith('/'))
                ApplyToChild(key, key.Text[1..], value, depth);
            else if (key.Text is [>= 'A' and <= 'Z', ..])
                ApplyToComponent(key, value);
            else if (ObjectSettings.Has(key.Text))
                Settings[key.Text] = value;
            else if (key.Text is not ("prefab" or "with" or "params" or "proof"))
                throw key.Error($"unknown field '{key.Text}' (an object has {ObjectSettings.Names}, prefab, with, Components and /Children)");
        }
    }

    private void BecomePrefab(Node prefab, Node? arguments, int depth)
    {
        if (depth > DeepestPrefab)
            throw prefab.Error($"the prefab '{prefab.Text}' contains itself");
        Settings.Clear();
        Components.Clear();
        Children.Clear();
        Apply(PrefabParameters.Fill(ContentFiles.SharedYaml(Prefab.FileOf(prefab)), arguments, prefab), depth + 1);
        Source = prefab;
    }

    private void ApplyToChild(Node key, string path, Node value, int depth)
    {
        var steps = path.Split('/', 2);
        var child = Children.Find(each => each.Name == steps[0]);
        if (child is null && (steps.Length > 1 || IsRemoval(value)))
            throw key.Error($"'{Name}' has no child '{steps[0]}'");
        if (child is null)
            Children.Add(child = new Blueprint(steps[0]));

        if (steps.Length > 1)
            child.ApplyToChild(key, steps[1], value, depth);
        else if (IsRemoval(value))
            Children.Remove(child);
        else
            child.Apply(value, depth);
    }

    private void ApplyToComponent(Node key, Node value)
    {
        var type = ComponentTypes.Named(key);
        if (IsRemoval(value))
        {
            if (Components.RemoveAll(each => each.Type == type) == 0)
                throw key.Error($"'{Name}' has no {type.Name}");
            return;
        }
        // A list of maps is several components of the one type.
        var descriptions = value is { IsList: true, Items: [{ IsMap: true }, ..] } ? value.Items : [value];
        var present = Components.FindAll(each => each.Type == type);
        for (var i = 0; i < descriptions.Count; i++)
        {
            var plan = i < present.Count ? present[i] : new ComponentPlan(type);
            if (i >= present.Count)
                Components.Add(plan);
            plan.Where = key;
            foreach (var (member, given) in AuthoredMember.SetBy(type, descriptions[i]))
                plan.Values[member.Name] = (member, given);
        }
    }

    private static bool IsRemoval(Node value) => value is { IsText: true, Text: Remove };

    /// <summary>A component to be made, and the values given to it so far.</summary>
    internal sealed record ComponentPlan(Type Type)
    {
        public Node Where { get; set; } = null!;

        public OrderedDictionary<string, (AuthoredMember, Node)> Values { get; } = [];
    }
}
