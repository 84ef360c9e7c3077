/*
 * Maps the field names of a state to ways of reading, getting and setting a value. A track looks
 * its channel up with Named and reads its keys through Read, and its player calls Get and Set on
 * the object. As every value is a Vector4, the same code can blend and add positions, numbers and
 * colours.
 */
namespace Tumblewick.Engine.Animation;

/// <summary>Something of an object that a track can change. Every kind of value travels as four numbers.</summary>
internal sealed record Channel(Func<Node, Vector4> Read, Func<SceneObject, Vector4> Get, Action<SceneObject, Vector4> Set)
{
    /// <summary>
    /// A plain track of this channel sets nothing before its first key, so Get need not tell the
    /// present state.
    /// </summary>
    public static Channel Active { get; } = new(node => new(node.As<bool>() ? 1 : 0), _ => default, (on, value) => on.SetActive(value.X > 0));

    /// <summary>Its pictures are kept by the track.</summary>
    public static Channel Picture { get; } = new(_ => default, _ => default, (_, _) => { });

    public static Channel Tint { get; } = new(
        node => Numbers(Color.Read(node)),
        on => Numbers(on.Require<Renderer>().Color),
        (on, value) => on.Require<Renderer>().Color = new(value.X, value.Y, value.Z, value.W));

    /// <summary>
    /// Must stay below Active, Picture and Tint: static initialisers run in the order written, and
    /// above them it would pick up nulls. The x and y channels each keep the other coordinate, so
    /// separate tracks can move them.
    /// </summary>
    private static Dictionary<string, Channel> All { get; } = new()
    {
        ["at"] = Pair(on => on.LocalPosition, (on, value) => on.LocalPosition = value),
        ["x"] = Single(on => on.LocalPosition.X, (on, x) => on.LocalPosition = on.LocalPosition with { X = x }),
        ["y"] = Single(on => on.LocalPosition.Y, (on, y) => on.LocalPosition = on.LocalPosition with { Y = y }),
        ["scale"] = Pair(on => on.LocalScale, (on, value) => on.LocalScale = value),
        ["rotation"] = Single(on => on.LocalRotation, (on, value) => on.LocalRotation = value),
        ["opacity"] = Single(on => on.Opacity, (on, value) => on.Opacity = value),
        ["color"] = Tint,
        ["active"] = Active,
        ["picture"] = Picture,
    };

    /// <summary>Its values change at their keys, with nothing between.</summary>
    public bool Jumps => ReferenceEquals(this, Active) || ReferenceEquals(this, Picture);

    public static Channel Named(Node name) =>
        All.GetValueOrDefault(name.Text)
        ?? throw name.Error($"unknown field '{name.Text}' (a state has time, loop, next, ease, events and tracks of {string.Join(", ", All.Keys)})");

    private static Vector4 Numbers(Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>
    /// The number fills all four components, but only X is read back.
    /// </summary>
    private static Channel Single(Func<SceneObject, float> get, Action<SceneObject, float> set) =>
        new(node => new(node.Number), on => new(get(on)), (on, value) => set(on, value.X));

    private static Channel Pair(Func<SceneObject, Vector2> get, Action<SceneObject, Vector2> set) =>
        new(node => new(node.As<Vector2>(), 0, 0), on => new(get(on), 0, 0), (on, value) => set(on, new(value.X, value.Y)));
}
