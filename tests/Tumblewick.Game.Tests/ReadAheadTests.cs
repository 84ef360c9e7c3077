using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using Tumblewick.Dev.Play;

namespace Tumblewick.Game.Tests;

public sealed class ReadAheadTests
{
    /// <summary>Compiling them again, once they have been read ahead, compiles nothing.</summary>
    [Fact]
    public async Task TheGamesSequencesAreCompiledBehindTheLoader()
    {
        Runtime.Start(Headless.Host());
        await ReadAhead.Start();
        var steps = typeof(Controller).Assembly.GetTypes()
            .Where(type => typeof(Sequence).IsAssignableFrom(type) && !type.ContainsGenericParameters)
            .Select(type => type.GetMethod("MoveNext", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)!)
            .ToList();
        // The first asking may compile a part of the asking itself.
        Compile(steps[0]);
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        steps.ForEach(Compile);
        Assert.True(steps.Count > 100);
        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
    }

    private static void Compile(MethodInfo method)
    {
        _ = method.MethodHandle.GetFunctionPointer();
        RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
