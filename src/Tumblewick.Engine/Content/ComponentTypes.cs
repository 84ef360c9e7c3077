/*
 * Turns the class name a content file writes into a concrete Component subclass. Named builds its
 * lookup on first need from the engine's own assembly and those last given to Use, which drops the
 * lookup when that list changes.
 */
using System.Reflection;

namespace Tumblewick.Engine.Content;

/// <summary>The components that content files may name.</summary>
internal static class ComponentTypes
{
    private static Assembly[] searched = [];
    private static ILookup<string, Type>? types;

    public static void Use(IEnumerable<Assembly> assemblies)
    {
        Assembly[] wanted = [.. assemblies];
        if (!wanted.SequenceEqual(searched))
            (searched, types) = (wanted, null);
    }

    public static Type Named(Node name)
    {
        types ??= searched.Append(typeof(Component).Assembly).Distinct()
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
            .ToLookup(type => type.Name);
        // Names match by case and without namespace, so two classes sharing one are refused.
        return types[name.Text].ToList() switch
        {
            [var only] => only,
            [] => throw name.Error($"there is no component '{name.Text}'"),
            var several => throw name.Error($"'{name.Text}' could be {several[0].FullName} or {several[1].FullName}"),
        };
    }
}
