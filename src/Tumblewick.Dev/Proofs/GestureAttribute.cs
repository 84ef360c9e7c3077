using System.Reflection;

namespace Tumblewick.Dev.Proofs;

/// <summary>Makes a <c>static void Name(Gesture)</c> method a verb that a level's proof may use, under its name in lower case.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GestureAttribute : Attribute
{
    internal static Dictionary<string, Action<Gesture>> Verbs { get; } = typeof(GestureAttribute).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public))
        .Where(method => method.IsDefined(typeof(GestureAttribute)))
        .ToDictionary(method => method.Name.ToLowerInvariant(), method => method.CreateDelegate<Action<Gesture>>());
}
