/*
 * Applies the settings that belong to a scene object itself, not to its components. One table maps
 * each name to the code that reads and assigns it, so Names, Has and Set agree on what exists.
 */
namespace Tumblewick.Engine.Content;

/// <summary>The fields that an object itself has in a content file.</summary>
internal static class ObjectSettings
{
    private static readonly Dictionary<string, Action<SceneObject, Node>> setters = new()
    {
        ["at"] = (target, value) => target.LocalPosition = value.As<Vector2>(),
        ["scale"] = (target, value) => target.LocalScale = value.As<Vector2>(),
        ["rotation"] = (target, value) => target.LocalRotation = value.Number,
        ["active"] = (target, value) => target.SetActive(value.As<bool>()),
        ["order"] = (target, value) => target.Order = value.As<int>(),
        ["opacity"] = (target, value) => target.Opacity = value.Number,
        ["tag"] = (target, value) => target.Tag = Tags.Read(value),
        ["layer"] = (target, value) => target.Layer = Layers.Read(value),
    };

    public static string Names => string.Join(", ", setters.Keys);

    public static bool Has(string name) => setters.ContainsKey(name);

    /// <summary>
    /// The name must be one that Has accepts, or the table lookup throws. An empty value leaves the
    /// object's present setting alone.
    /// </summary>
    public static void Set(SceneObject target, string name, Node value)
    {
        if (!value.IsEmpty)
            setters[name](target, value);
    }
}
