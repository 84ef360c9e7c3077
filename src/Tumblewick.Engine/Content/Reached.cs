using System.Reflection;
using System.Reflection.Emit;

namespace Tumblewick.Engine.Content;

/// <summary>
/// The code that the game's methods call and that compiling each of them leaves to its first call, which holds up the frame that
/// makes it: generic code closed over values (a list of tuples, a set of ids), which is compiled for each such type where it first
/// runs, followed into what it calls in turn, as a list's growing is from its adding; generic methods closed over any type; and the
/// methods of libraries that nothing compiles ahead, with those that they call.
/// </summary>
/// <remarks>
/// The home screen's first frames at 540x960 spent 5, 2, 1 and 1 ms compiling such code: the lists of what moved, the caches keyed
/// by a bitmap's id, and the drawing library's wrappers of its surfaces and paints. What is called only through an interface or a
/// virtual method, or only by the runtime's own code that is compiled ahead, is still left to its first call: taking every method
/// of each type that is made, or of the drawing library, would compile two to four times as much, and hold 10 to 40 MB more, for
/// a few milliseconds more of the home screen's first second.
/// </remarks>
internal static class Reached
{
    private const BindingFlags OwnMembers = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<short, OpCode> codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    /// <summary>Each method of these assemblies that can be compiled as it stands, with a body, as it is declared.</summary>
    public static IEnumerable<MethodBase> Declared(IEnumerable<Assembly> assemblies) =>
        assemblies.SelectMany(assembly => assembly.GetTypes()).SelectMany(Methods);

    /// <summary>The methods of these assemblies that call into native libraries.</summary>
    public static IEnumerable<MethodInfo> PlatformCalls(IEnumerable<Assembly> assemblies) =>
        assemblies.SelectMany(assembly => assembly.GetTypes()).SelectMany(type => type.GetMethods(OwnMembers))
            .Where(method => method.Attributes.HasFlag(MethodAttributes.PinvokeImpl));

    /// <summary>What the methods of the game's assemblies call, as above, but for those methods themselves.</summary>
    /// <param name="libraries">Assemblies whose methods that are called are taken too, and followed into what they call.</param>
    public static IReadOnlyCollection<MethodBase> From(IReadOnlyCollection<Assembly> own, IReadOnlyCollection<Assembly> libraries)
    {
        var (found, made) = (new HashSet<MethodBase>(), new HashSet<Type>());
        var declared = Declared(own).ToHashSet();
        var walked = new HashSet<MethodBase>(declared);
        var walking = new Queue<MethodBase>(declared);
        void Take(MethodBase method, bool walk)
        {
            found.Add(method);
            if (walk && walked.Add(method))
                walking.Enqueue(method);
        }
        while (walking.TryDequeue(out var method))
            foreach (var (callee, makes) in Callees(method))
            {
                if (callee.ContainsGenericParameters || callee.GetMethodBody() is null)
                    continue;
                if (callee.DeclaringType is { } owner && IsClosedOverValues(owner))
                {
                    Take(callee, walk: true);
                    if (owner.TypeInitializer is { } initializer)
                        Take(initializer, walk: true);
                    // Of a type of the game's own that is made, as a collection that a list is written as, every method: those of
                    // its interfaces are called only through them.
                    if (makes && own.Contains(owner.Assembly) && made.Add(owner))
                        foreach (var its in Methods(owner))
                            Take(its, walk: true);
                }
                else if (callee.IsGenericMethod)
                    Take(callee, walk: callee.GetGenericArguments().Any(argument => argument.IsValueType));
                else if (libraries.Contains(callee.Module.Assembly))
                    Take(callee, walk: true);
            }
        found.ExceptWith(declared);
        return found;
    }

    private static IEnumerable<MethodBase> Methods(Type type) =>
        type.GetMembers(OwnMembers).OfType<MethodBase>().Where(method => !method.ContainsGenericParameters && method.GetMethodBody() is not null);

    private static bool IsClosedOverValues(Type type) =>
        type.IsConstructedGenericType && !type.ContainsGenericParameters && type.GetGenericArguments().Any(argument => argument.IsValueType);

    /// <summary>The methods that a method's code calls, and whether it makes an object by each, as a constructor.</summary>
    private static IEnumerable<(MethodBase Callee, bool Makes)> Callees(MethodBase method)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray();
        if (code is null)
            yield break;
        var (module, typeArguments) = (method.Module, method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null);
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length;)
        {
            short value = code[at++];
            if (value == 0xFE && at < code.Length)
                value = (short)(0xFE00 | code[at++]);
            if (!codes.TryGetValue(value, out var opCode))
                yield break;
            if (opCode.OperandType is OperandType.InlineMethod && Resolve(module, BitConverter.ToInt32(code, at), typeArguments, methodArguments) is { } callee)
                yield return (callee, opCode.Value == OpCodes.Newobj.Value);
            at += opCode.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(code, at)),
                _ => 4,
            };
        }
    }

    private static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (Exception fault) when (fault is ArgumentException or BadImageFormatException or TypeLoadException or MissingMemberException)
        {
            // A member of an assembly that this machine does not have, on a path that the game does not take here.
            return null;
        }
    }
}
