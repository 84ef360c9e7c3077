using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tumblewick.Dev.Benchmarks;

/// <summary>The processor time that this thread has had, which other programs on a busy machine do not add to. Off Linux, the wall clock.</summary>
public static class ThreadClock
{
    private const int OfThisProcess = 2;
    private const int OfThisThread = 3;

    public static double Milliseconds => Of(OfThisThread);

    /// <summary>The processor time of all the threads of this process.</summary>
    public static double ProcessMilliseconds => Of(OfThisProcess);

    private static double Of(int clock) => OperatingSystem.IsLinux() && Read(clock, out var time) == 0
        ? (time.Seconds * 1e3) + (time.Nanoseconds / 1e6)
        : Stopwatch.GetElapsedTime(0).TotalMilliseconds;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int Read(int clock, out Time time);

    private readonly record struct Time(nint Seconds, nint Nanoseconds);
}
