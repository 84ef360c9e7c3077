namespace Tumblewick.Engine.Scenes;

/// <summary>A node of the scene tree: a name, a place, children, and the components that give it behaviour.</summary>
public sealed partial class SceneObject : Entity
{
    private readonly List<SceneObject> children = [];
    private bool destroyed;

    /// <summary>Makes an object outside the scene. Nothing on it runs until it is given a parent there.</summary>
    internal SceneObject(string name) => Name = name;

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>The physics layer, from 0 to 31.</summary>
    public int Layer { get; set; }

    /// <summary>The drawing order, added to that of the parents. Higher is in front; equal orders draw in tree order.</summary>
    public int Order { get; set; }

    /// <summary>Fades everything drawn on and under this object.</summary>
    public float Opacity { get; set; } = 1;

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>The object's own switch.</summary>
    public bool IsOn { get; private set; } = true;

    /// <summary>It is in the scene, and it and all its parents are switched on.</summary>
    public bool IsActive { get; private set; }

    public override bool IsDestroyed => destroyed;

    public string Path => Parent is null || Parent == Scene.Root ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Where a content file describes it; null for an object that code has made.</summary>
    internal Node? Source { get; init; }

    internal bool SurvivesScenes { get; private set; }

    /// <summary>Makes an empty object under <paramref name="parent"/>, or at the top of the scene.</summary>
    public static SceneObject Create(string name, SceneObject? parent = null)
    {
        var made = new SceneObject(name);
        made.SetParent(parent, keepWorldPlace: false);
        return made;
    }

    /// <summary>Copies this object with all under it. References inside it point at the copy; the others are left alone.</summary>
    public SceneObject Copy(SceneObject? parent, string? name = null)
    {
        var copy = Copier.Copy(this);
        copy.Name = name ?? Name;
        copy.SetParent(parent, keepWorldPlace: false);
        return copy;
    }

    public void SetActive(bool on)
    {
        if (IsOn == on || destroyed)
            return;
        IsOn = on;
        RefreshActivity();
    }

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    /// <summary>Makes this the last child of <paramref name="parent"/>; null is the top of the scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlace = true)
    {
        parent ??= Scene.Root;
        if (parent.IsUnder(this))
            throw new InvalidOperationException($"{Path} cannot be put under itself.");
        var (position, rotation, scale) = (Position, Rotation, Scale);
        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        Moved();
        if (keepWorldPlace)
            (Position, Rotation, Scale) = (position, rotation, scale);
        RefreshActivity();
    }

    /// <summary>True for <paramref name="ancestor"/> itself and for everything below it.</summary>
    public bool IsUnder(SceneObject ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>The child of that name, or the descendant at a path such as "Dynamic/Hero".</summary>
    /// <remarks>Asked for in every frame, as a key sized to its label finds the label, and so takes no memory.</remarks>
    public SceneObject? Find(string path)
    {
        SceneObject? found = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var name = path.AsSpan(range);
            found = name switch
            {
                "." => found,
                ".." => found?.Parent,
                _ => found?.Child(name),
            };
        }
        return found;
    }

    private SceneObject? Child(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
            if (name.SequenceEqual(child.Name))
                return child;
        return null;
    }

    /// <summary>This object and all below it, in tree order, switched off or not.</summary>
    public IEnumerable<SceneObject> Tree() => children.SelectMany(child => child.Tree()).Prepend(this);

    public void KeepAcrossScenes()
    {
        SetParent(null);
        SurvivesScenes = true;
    }

    /// <summary>Switches the object off and takes it out of the scene for good.</summary>
    public void Destroy()
    {
        if (destroyed)
            return;
        Hide();
        var doomed = Tree().ToList();
        foreach (var component in doomed.SelectMany(each => each.components).ToList())
            component.End();
        foreach (var each in doomed)
            each.destroyed = true;
        Parent?.children.Remove(this);
    }

    /// <summary>A fault in how this object is authored, told with the file and line that describe it.</summary>
    public ContentException Error(string problem) => Source?.Error(problem) ?? Parent?.Error(problem) ?? new("content", 0, problem);

    public override string ToString() => Path;

    internal static SceneObject CreateRoot() => new("") { IsActive = true };

    private void RefreshActivity()
    {
        if (IsActive == (IsOn && Parent is { IsActive: true }))
            return;
        // The whole branch changes before any hook runs, and all of it is created before any of it is enabled.
        var changed = new List<Component>();
        SpreadActivity(!IsActive, changed);
        foreach (var component in changed)
            component.CreateIfActive();
        foreach (var component in changed)
            component.Refresh();
    }

    private void SpreadActivity(bool active, List<Component> changed)
    {
        IsActive = active;
        changed.AddRange(components);
        if (!active)
            components.ForEach(component => component.StopSequences());
        foreach (var child in children)
            if (child.IsOn)
                child.SpreadActivity(active, changed);
    }
}
