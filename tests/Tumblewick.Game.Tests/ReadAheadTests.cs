using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;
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

    /// <summary>
    /// The home screen's first frames, drawn as the window draws them, compile little of their own once the game has been read ahead:
    /// generic code closed over values, as the lists that tell what moved, and the drawing library's wrappers were compiled where
    /// first run, 204 methods in the first second, and a frame that compiled a few took a millisecond or more longer. What is left,
    /// some sixty, is called only through interfaces or virtual methods or from the runtime's own code, as a query's iterators and a
    /// sort's helpers.
    /// </summary>
    [Fact]
    public async Task TheHomeScreensFirstFramesCompileLittle()
    {
        Headless.LoadsInBackground = true;
        try
        {
            Runtime.Start(Headless.Host());
            await ReadAhead.Start();
            var player = new Player();
            Headless.StartAtHome(player, 1, () => { });
            using var surface = SKSurface.Create(new SKImageInfo(540, 960));
            var compiled = 0L;
            player.OnFrame = () =>
            {
                var before = JitInfo.GetCompiledMethodCount(currentThread: true);
                Screen.Draw(surface.Canvas, SKRectI.Create(540, 960));
                compiled += JitInfo.GetCompiledMethodCount(currentThread: true) - before;
            };
            player.Wait(1);
            Assert.InRange(compiled, 0, 96);
        }
        finally
        {
            Headless.LoadsInBackground = false;
            Runtime.Stop();
        }
    }

    /// <summary>Nor is the stub made in a frame through which the game calls into a native library: the home screen's first made one.</summary>
    [Fact]
    public async Task TheGamesCallsIntoNativeLibrariesAreReadyBehindTheLoader()
    {
        Runtime.Start(Headless.Host());
        await ReadAhead.Start();
        var calls = typeof(Runtime).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.DeclaredOnly | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(method => method.Attributes.HasFlag(MethodAttributes.PinvokeImpl))
            .ToList();
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        calls.ForEach(Marshal.Prelink);
        Assert.True(calls.Count >= 10);
        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
    }

    private static void Compile(MethodInfo method)
    {
        _ = method.MethodHandle.GetFunctionPointer();
        RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
