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

    /// <summary>
    /// Looks under <paramref name="from"/> first, then under each of its parents in turn, rank by rank. A path goes on from its first
    /// name. Each parent leaves out the child searched before it, under which nothing matched: searched again, a level's pipes that
    /// named an object higher up held up the frame in which they were made by 20 ms.
    /// </summary>
    public static SceneObject Find(Node name, SceneObject from)
    {
        var steps = name.Text.Split('/', 2);
        if (steps[0] is "." or "..")
            return from.Find(name.Text) ?? throw name.Error($"there is no object at '{name.Text}'");
        List<SceneObject> rank = [], next = [];
        SceneObject? searched = null;
        for (var scope = from; scope is not null; (searched, scope) = (scope, scope.Parent))
        {
            rank.Clear();
            rank.Add(scope);
            while (rank.Count > 0)
            {
                SceneObject? first = null, second = null;
                next.Clear();
                foreach (var each in rank)
                {
                    if (each.Name == steps[0] && (steps.Length == 1 ? each : each.Find(steps[1])) is { } match)
                        (first, second) = first is null ? (match, null) : (first, second ?? match);
                    foreach (var child in each.Children)
                        if (child != searched)
                            next.Add(child);
                }
                if (second is not null)
                    throw name.Error($"'{name.Text}' could be {first!.Path} or {second.Path}");
                if (first is not null)
                    return first;
                (rank, next) = (next, rank);
            }
        }
        throw name.Error($"there is no object named '{name.Text}'");
    }
}
