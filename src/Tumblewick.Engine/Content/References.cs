namespace Tumblewick.Engine.Content;

/// <summary>Finds the object that a name in a content file means: the nearest of that name.</summary>
internal static class References
{
    /// <summary>The named object itself, or the first component of the wanted type on it or below it.</summary>
    public static Entity Resolve(Type type, Node name, SceneObject from)
    {
        var found = Find(name, from);
        return type.IsInstanceOfType(found)
            ? found
            : found.Tree().SelectMany(each => each.Components).FirstOrDefault(type.IsInstanceOfType)
                ?? throw name.Error($"'{name.Text}' has no {type.Name}");
    }

    /// <summary>Looks under <paramref name="from"/> first, then under each of its parents in turn. A path goes on from its first name.</summary>
    public static SceneObject Find(Node name, SceneObject from)
    {
        var steps = name.Text.Split('/', 2);
        if (steps[0] is "." or "..")
            return from.Find(name.Text) ?? throw name.Error($"there is no object at '{name.Text}'");
        for (var scope = from; scope is not null; scope = scope.Parent)
        {
            for (List<SceneObject> rank = [scope]; rank.Count > 0; rank = [.. rank.SelectMany(each => each.Children)])
            {
                var matches = rank.Where(each => each.Name == steps[0])
                    .Select(each => steps.Length == 1 ? each : each.Find(steps[1])).OfType<SceneObject>().ToList();
                if (matches.Count > 1)
                    throw name.Error($"'{name.Text}' could be {matches[0].Path} or {matches[1].Path}");
                if (matches.Count == 1)
                    return matches[0];
            }
        }
        throw name.Error($"there is no object named '{name.Text}'");
    }
}
