using System.Text.RegularExpressions;

namespace Tumblewick.Engine.Content;

/// <summary>Puts the values given under <c>with</c> in place of a prefab's <c>$name</c> (a whole value) and <c>$(name)</c> (inside a text).</summary>
internal static partial class PrefabParameters
{
    /// <summary>The default of a parameter that every instance must give.</summary>
    private const string Required = "required";

    public static Node Fill(Node prefab, Node? arguments, Node where)
    {
        var declared = prefab.IsMap ? prefab["params"]?.Entries ?? [] : [];
        var values = declared.ToDictionary(entry => entry.Key.Text, entry => entry.Value);
        arguments?.AllowOnly([.. values.Keys]);
        foreach (var (key, value) in arguments?.Entries ?? [])
            values[key.Text] = value;
        foreach (var (name, value) in values)
            if (value is { IsText: true, Text: Required })
                throw where.Error($"the prefab needs '{name}' under 'with'");
        return values.Count == 0 ? prefab : prefab.Rewrite(Replace);

        Node Replace(Node text) =>
            !text.Text.Contains('$') ? text
            : text.Text[0] == '$' && !text.Text.Contains('(') ? Value(text.Text[1..], text)
            : text.WithText(Inside().Replace(text.Text, match => Value(match.Groups[1].Value, text).Text));

        Node Value(string name, Node use) => values.GetValueOrDefault(name) ?? throw use.Error($"'{name}' is not under 'params'");
    }

    [GeneratedRegex(@"\$\((\w+)\)")]
    private static partial Regex Inside();
}
