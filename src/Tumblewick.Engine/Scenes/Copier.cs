/*
 * Copies a tree in two passes that share one map from each original to its copy. The first walks
 * the tree and makes objects and bare components, entering each in the map; the second fills in
 * the components' authored members. The second has to wait for the whole first pass, since a
 * member may refer to an object or component anywhere in the tree.
 */
using System.Collections;

namespace Tumblewick.Engine.Scenes;

/// <summary>Copies a tree of objects with the authored members of its components.</summary>
internal sealed class Copier
{
    private readonly Dictionary<Entity, Entity> copies = [];
    private readonly List<Component> originals = [];

    public static SceneObject Copy(SceneObject template)
    {
        var copier = new Copier();
        var copy = copier.CopyShape(template);
        foreach (var original in copier.originals)
            copier.CopyMembers(original, copier.copies[original]);
        return copy;
    }

    private SceneObject CopyShape(SceneObject from)
    {
        var to = new SceneObject(from.Name)
        {
            Source = from.Source,
            Tag = from.Tag,
            Layer = from.Layer,
            Order = from.Order,
            Opacity = from.Opacity,
            LocalPosition = from.LocalPosition,
            LocalScale = from.LocalScale,
            LocalRotation = from.LocalRotation,
        };
        to.SetActive(from.IsOn);
        copies[from] = to;
        foreach (var component in from.Components)
        {
            originals.Add(component);
            copies[component] = to.Add((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
        }
        // The child's local place is already copied, so joining the parent must not recompute it
        // from its place in the world.
        foreach (var child in from.Children)
            CopyShape(child).SetParent(to, keepWorldPlace: false);
        return to;
    }

    private object CopyMembers(object from, object to)
    {
        foreach (var member in AuthoredMember.Of(from.GetType()))
            member.Set(to, CopyValue(member.Get(from)));
        return to;
    }

    private object? CopyValue(object? value)
    {
        switch (value)
        {
            case null or string or ValueType or Delegate or IShared or Node:
                return value;
            case Entity entity:
                // A component's reference to a child of the template becomes one to the child's
                // copy; an entity outside the tree is not in the map and stays itself.
                return copies.GetValueOrDefault(entity, entity);
            case AuthoredEvent authored:
                return authored.Retarget(target => copies.GetValueOrDefault(target, target));
            // Arrays also implement IList, but their fixed size makes Add throw, so they must be
            // matched first.
            case Array array:
                var arrayCopy = (Array)array.Clone();
                // Clone copies references only, so elements of reference types still need copying
                // one by one.
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (var i = 0; i < array.Length; i++)
                        arrayCopy.SetValue(CopyValue(array.GetValue(i)), i);
                return arrayCopy;
            case IList list:
                var listCopy = (IList)Activator.CreateInstance(list.GetType())!;
                foreach (var item in list)
                    listCopy.Add(CopyValue(item));
                return listCopy;
            case IDictionary table:
                var tableCopy = (IDictionary)Activator.CreateInstance(table.GetType())!;
                // Keys are reused as they are; only values are copied.
                foreach (DictionaryEntry entry in table)
                    tableCopy[entry.Key] = CopyValue(entry.Value);
                return tableCopy;
            default:
                // Only a plain record of authored members can be rebuilt; anything else is shared.
                var type = value.GetType();
                // Rebuilding also needs a public constructor without parameters.
                return AuthoredMember.Of(type).Count > 0 && type.GetConstructor(Type.EmptyTypes) is { } make
                    ? CopyMembers(value, make.Invoke(null))
                    : value;
        }
    }
}
