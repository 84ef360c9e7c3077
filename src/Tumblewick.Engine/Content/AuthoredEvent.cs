using System.Reflection;
using System.Text.RegularExpressions;

namespace Tumblewick.Engine.Content;

/// <summary>
/// Calls written in a content file, as <c>Target.Operation(argument)</c> or a list of such. The operation is a public method of
/// one of the target's components, or else of the object itself. Without a target it is looked for on the owner, then above it.
/// </summary>
public sealed partial class AuthoredEvent
{
    private readonly Call[] calls;

    private AuthoredEvent(Call[] calls) => this.calls = calls;

    public static AuthoredEvent None { get; } = new([]);

    /// <summary>The operations called, each as "Type.Method".</summary>
    public IEnumerable<string> Operations => calls.Select(call => $"{call.Target.GetType().Name}.{call.Method.Name}");

    /// <summary>Makes each call whose target still exists. A fault in one is logged and the others go on.</summary>
    public void Raise()
    {
        foreach (var (target, method, arguments) in calls)
        {
            try
            {
                if (target)
                    method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            }
            catch (Exception fault)
            {
                Log.Error(target, fault);
            }
        }
    }

    internal static AuthoredEvent Read(Node node, SceneObject owner) => new([.. node.Items.Select(item => ReadCall(item, owner))]);

    internal AuthoredEvent Retarget(Func<Entity, Entity> map) => calls.Length == 0 ? this : new(
    [
        .. calls.Select(call => new Call(map(call.Target), call.Method, [.. call.Arguments.Select(each => each is Entity entity ? map(entity) : each)])),
    ]);

    private static Call ReadCall(Node node, SceneObject owner)
    {
        var parts = Notation().Match(node.Text);
        if (!parts.Success)
            throw node.Error($"'{node.Text}' is not of the form Target.Operation(argument)");
        var (named, operation) = (parts.Groups["target"], parts.Groups["operation"].Value);
        var arguments = parts.Groups["arguments"].Value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var first = named.Success ? References.Find(node.WithText(named.Value), owner) : owner;

        var candidates = new List<Entity>();
        for (var holder = first; holder is not null; holder = named.Success ? null : holder.Parent)
            candidates.AddRange(holder.Components);
        candidates.Add(first);
        foreach (var target in candidates)
            foreach (var method in target.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public))
            {
                if (method.Name != operation || method.GetParameters() is not { } wanted)
                    continue;
                if (arguments.Length <= wanted.Length && wanted.Skip(arguments.Length).All(each => each.IsOptional))
                    return new(target, method,
                        [.. wanted.Select((each, i) => i < arguments.Length ? ValueReader.Read(each.ParameterType, node.WithText(arguments[i]), owner) : each.DefaultValue)]);
            }
        throw node.Error($"'{first.Name}' has no operation {operation} with {arguments.Length} argument(s)");
    }

    [GeneratedRegex(@"^((?<target>[^()]+)\.)?(?<operation>\w+)(\((?<arguments>.*)\))?$")]
    private static partial Regex Notation();

    private readonly record struct Call(Entity Target, MethodInfo Method, object?[] Arguments);
}
