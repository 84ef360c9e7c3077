namespace Tumblewick.Engine.Scenes;

// Adding and finding components. T may be a base class or an interface.
public sealed partial class SceneObject
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>Adds a component, whose fields are set by now, and starts it if the object is active.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Object = this;
        components.Add(component);
        component.CreateIfActive();
        component.Refresh();
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T wanted)
                return wanted;
        return null;
    }

    /// <summary>A component that the content must provide on this object.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw Error($"{Path} has no {typeof(T).Name}");

    /// <summary>The first one on this object or above it.</summary>
    public T? GetAbove<T>()
        where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The first one on this object or below it. Branches that are switched off count only when asked for.</summary>
    public T? GetBelow<T>(bool includeOff = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
            if ((includeOff || child.IsOn) && child.GetBelow<T>(includeOff) is { } found)
                return found;
        return null;
    }

    /// <summary>Drops the delayed calls of every component on this object or below it, which would otherwise outlive its switching off.</summary>
    public void CancelCallsBelow() => DelayedCalls.CancelBelow(this);

    /// <summary>Every one on this object or below it, in tree order.</summary>
    public List<T> GetAllBelow<T>(bool includeOff = false)
        where T : class
    {
        var found = new List<T>();
        Gather(found, includeOff);
        return found;
    }

    private void Gather<T>(List<T> found, bool includeOff)
    {
        foreach (var component in components)
            if (component is T wanted)
                found.Add(wanted);
        foreach (var child in children)
            if (includeOff || child.IsOn)
                child.Gather(found, includeOff);
    }
}
