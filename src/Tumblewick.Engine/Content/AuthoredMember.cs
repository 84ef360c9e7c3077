using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tumblewick.Engine.Content;

/// <summary>Marks the member that a component's short form sets, as in <c>Sprite: props/rock</c>.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MainFieldAttribute : Attribute;

/// <summary>Marks a public member as running state, which content cannot set and a copy does not take over.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotAuthoredAttribute : Attribute;

/// <summary>A public field or settable property, as content files and copies see it.</summary>
internal sealed record AuthoredMember(string Name, Type Type, bool IsRequired, bool IsMain, Func<object?, object?> Get, Action<object?, object?> Set)
{
    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> known = [];

    public static IReadOnlyList<AuthoredMember> Of(Type type) => known.GetOrAdd(type, Discover);

    public static AuthoredMember Named(Type type, Node key) =>
        Of(type).FirstOrDefault(member => member.Name == key.Text)
        ?? throw key.Error($"{type.Name} has no field '{key.Text}' (it has: {string.Join(", ", Of(type).Select(member => member.Name))})");

    /// <summary>The members that a map sets, or the main member for any other value.</summary>
    public static IEnumerable<(AuthoredMember Member, Node Value)> SetBy(Type type, Node node) =>
        node.IsMap || node.IsEmpty
            ? node.Entries.Select(entry => (Named(type, entry.Key), entry.Value))
            : [(Of(type).FirstOrDefault(member => member.IsMain) ?? throw node.Error($"{type.Name} needs a map of fields"), node)];

    /// <summary>Sets the given members of <paramref name="target"/> and insists on the required ones.</summary>
    public static void Fill(object target, IEnumerable<(AuthoredMember Member, Node Value)> values, Node where, SceneObject? from)
    {
        var missing = Of(target.GetType()).Where(member => member.IsRequired).ToList();
        foreach (var (member, node) in values)
        {
            if (node.IsEmpty && member.Type.IsValueType)
                continue;
            var value = ValueReader.Read(member.Type, node, from);
            try
            {
                member.Set(target, value);
            }
            catch (TargetInvocationException refused)
            {
                throw refused.InnerException as ContentException ?? node.Error(refused.InnerException!.Message);
            }
            if (value is not null)
                missing.Remove(member);
        }
        if (missing.Count > 0)
            throw where.Error($"{target.GetType().Name} needs {string.Join(", ", missing.Select(member => $"'{member.Name}'"))}");
    }

    private static AuthoredMember[] Discover(Type type) =>
    [
        .. type.GetMembers(BindingFlags.Instance | BindingFlags.Public)
            .Where(member => !member.IsDefined(typeof(NotAuthoredAttribute)))
            .Select(member => member switch
            {
                FieldInfo { IsInitOnly: false } f => Describe(f, f.FieldType, f.GetValue, f.SetValue),
                PropertyInfo { SetMethod.IsPublic: true, CanRead: true } p when p.GetIndexParameters().Length == 0 =>
                    Describe(p, p.PropertyType, p.GetValue, p.SetValue),
                _ => null,
            })
            .OfType<AuthoredMember>(),
    ];

    private static AuthoredMember Describe(MemberInfo member, Type type, Func<object?, object?> get, Action<object?, object?> set) =>
        new(char.ToLowerInvariant(member.Name[0]) + member.Name[1..], type,
            member.IsDefined(typeof(RequiredMemberAttribute)), member.IsDefined(typeof(MainFieldAttribute)), get, set);
}
