/*
 * Converts a parsed node into whatever type a member declares. Read tries its cases in order, and
 * collections and records come back to it for their parts, so nesting has no fixed depth. The
 * object passed along as from is where names of other objects are looked up.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Tumblewick.Engine.Content;

/// <summary>Reads a node as a value of the type that a member asks for.</summary>
internal static class ValueReader
{
    private static readonly ConcurrentDictionary<Type, Func<Node, object>> selfReaders = [];

    public static object? Read(Type type, Node node, SceneObject? from)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(Node))
            return node;
        if (type == typeof(AuthoredEvent))
            return AuthoredEvent.Read(node, Origin(node, from));
        // Comes before the test for emptiness, so an empty node gives an empty collection, not
        // null. A generic collection that is IShared reads itself further down instead.
        if (type.IsArray || type.IsGenericType && typeof(IEnumerable).IsAssignableFrom(type) && !typeof(IShared).IsAssignableFrom(type))
            return ReadCollection(type, node, from);
        if (node.IsEmpty && !type.IsValueType)
            return null;
        if (type == typeof(string))
            return node.Text;
        if (type == typeof(float))
            return node.Number;
        if (type == typeof(double))
            return (double)node.Number;
        if (type == typeof(int))
            return int.TryParse(node.Text, CultureInfo.InvariantCulture, out var whole) ? whole : throw node.Error($"'{node.Text}' is not a whole number");
        if (type == typeof(bool))
            return bool.TryParse(node.Text, out var flag) ? flag : throw node.Error($"'{node.Text}' is neither true nor false");
        if (type == typeof(Vector2))
            return ReadVector(node);
        if (type.IsEnum)
            return ReadEnum(type, node);
        // Comes before the interface test below, which would take a shared interface type for the
        // name of a component.
        if (typeof(IShared).IsAssignableFrom(type))
            return selfReaders.GetOrAdd(type, SelfReader)(node);
        if (typeof(Entity).IsAssignableFrom(type) || type.IsInterface)
            return References.Resolve(type, node, Origin(node, from));

        // Any other type is built by its parameterless constructor, which may be private, then
        // filled from the node's entries.
        var record = Activator.CreateInstance(type, nonPublic: true)!;
        AuthoredMember.Fill(record, AuthoredMember.SetBy(type, node), node, from);
        return record;
    }

    private static SceneObject Origin(Node node, SceneObject? from) => from ?? throw node.Error("an object cannot be named here");

    /// <summary>
    /// The text 2 gives (2, 2) and the list [3, 4] gives (3, 4), but the list [3] is refused.
    /// </summary>
    private static Vector2 ReadVector(Node node) => node.Items switch
    {
        [var both] when node.IsText => new Vector2(both.Number),
        [var x, var y] => new Vector2(x.Number, y.Number),
        _ => throw node.Error("[x, y] is expected here"),
    };

    /// <summary>
    /// TryParse also accepts any number that fits, so IsDefined turns away those that match no
    /// member.
    /// </summary>
    private static object ReadEnum(Type type, Node node) =>
        Enum.TryParse(type, node.Text, ignoreCase: true, out var value) && Enum.IsDefined(type, value)
            ? value
            : throw node.Error($"'{node.Text}' is not one of {string.Join(", ", Enum.GetNames(type))}");

    private static object ReadCollection(Type type, Node node, SceneObject? from)
    {
        var arguments = type.IsArray ? [type.GetElementType()!] : type.GetGenericArguments();
        if (arguments is [var keyType, var valueType])
        {
            // Two type arguments mean a map, and a Dictionary is made whatever the declared type,
            // which must therefore accept one. If two keys read as equal, the later value stays.
            var table = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(arguments))!;
            foreach (var (key, value) in node.Entries)
                table[Read(keyType, key, from)!] = Read(valueType, value, from);
            return table;
        }
        var items = node.Items;
        var array = Array.CreateInstance(arguments[0], items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(Read(arguments[0], items[i], from), i);
        // An array already serves for T[] or IReadOnlyList<T>; a type such as List<T> is
        // constructed from it.
        return type.IsInstanceOfType(array) ? array : Activator.CreateInstance(type, array)!;
    }

    /// <summary>
    /// A static abstract Read can be called only through a type parameter, so ReadSelf is closed
    /// over the type by reflection, and selfReaders keeps the delegate for later reads. The type
    /// must implement IReadable of itself, or closing it throws.
    /// </summary>
    private static Func<Node, object> SelfReader(Type type) =>
        typeof(ValueReader).GetMethod(nameof(ReadSelf), BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(type).CreateDelegate<Func<Node, object>>();

    private static object ReadSelf<T>(Node node)
        where T : IReadable<T> => T.Read(node);
}
