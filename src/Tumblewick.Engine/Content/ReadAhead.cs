using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Tumblewick.Engine.Carving;

namespace Tumblewick.Engine.Content;

/// <summary>Parses the content and compiles the code on other threads while the game starts, so that nothing holds up the frame that first needs it.</summary>
public static class ReadAhead
{
    private static readonly Lazy<Task> reading = new(() => Task.WhenAll(Apart(ReadPictures), Apart(ReadRigsAndPrefabs), Apart(Rehearse), Apart(Compile), Apart(CompileReached)));

    /// <summary>Begins, unless it has begun before. The task ends when all is read.</summary>
    public static Task Start() => reading.Value;

    private static Task Apart(Action work) => Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);

    private static void ReadPictures() =>
        Each(ContentFiles.List("art", "*.svg"), path => Each(Picture.AllIn(path["art/".Length..^".svg".Length]), picture => _ = picture.Drawing));

    private static void ReadRigsAndPrefabs()
    {
        Each(Figure.Names, name => Figure.Load(name));
        Each(ContentFiles.List("prefabs", "*.yaml"), path => ContentFiles.SharedYaml(path));
    }

    /// <summary>The game's assemblies, and those of the libraries that it steps its worlds and cuts its shapes with.</summary>
    private static Assembly[] Own => [typeof(Runtime).Assembly, .. Runtime.Host.Assemblies, typeof(NativeWorld).Assembly, typeof(Clipper2Lib.Clipper).Assembly];

    private static void Compile()
    {
        foreach (var method in Reached.Declared(Own))
            Prepare(method);
        // A call into a native library goes through a stub of its own, made where it is first called.
        foreach (var call in Reached.PlatformCalls(Own))
            Marshal.Prelink(call);
    }

    /// <summary>
    /// What the game's code calls that compiling it leaves out, as the drawing library's wrappers, which nothing compiles ahead: on a
    /// thread of its own, so that both are done about as soon.
    /// </summary>
    private static void CompileReached()
    {
        foreach (var method in Reached.From(Own, [typeof(SKCanvas).Assembly, typeof(SKShaper).Assembly, typeof(HarfBuzzSharp.Font).Assembly]))
            Prepare(method);
    }

    private static void Prepare(MethodBase method)
    {
        // Without its address asked for first, a method such as an iterator's MoveNext is left to its first call.
        _ = method.MethodHandle.GetFunctionPointer();
        RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }

    // Code that is generic over value types is compiled only where it first runs. This comes first, and is over in a moment,
    // so that the rehearsal's world is gone well before a level's world starts to step.
    private static void Rehearse()
    {
        Simulation.Rehearse();
        Plot.Rehearse();
        Painter.Rehearse();
        Damage.Rehearse();
        KeptRun.Rehearse();
    }

    private static void Each<T>(IEnumerable<T> things, Action<T> read)
    {
        foreach (var thing in things)
        {
            try
            {
                read(thing);
            }
            catch (ContentException)
            {
                // Whoever comes to use it meets the fault again, and reports it.
            }
        }
    }
}
