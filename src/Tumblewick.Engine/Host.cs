using System.Reflection;

namespace Tumblewick.Engine;

/// <summary>What the program that runs the engine hands in. Two runs with equal hosts and equal input are the same run.</summary>
public sealed record Host
{
    /// <summary>The assemblies, besides the engine's own, whose components content files may name.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    public int Seed { get; init; } = 1;

    /// <summary>The wall clock. By default it starts at a fixed noon and moves with the frames.</summary>
    public Func<DateTime> Now { get; init; } = () => new DateTime(2026, 6, 1, 12, 0, 0).AddSeconds(Clock.RealTime);

    /// <summary>Lets other threads read content and paint bitmaps, at the price of frames that vary from run to run.</summary>
    public bool LoadsInBackground { get; init; }

    public bool Verbose { get; init; }

    /// <summary>A logged fault comes with its stack trace, which is of no use to a player.</summary>
    public bool LogsTraces { get; init; } = true;

    public Action<string> LogLine { get; init; } = Console.Error.WriteLine;
}
