using System.Diagnostics;

namespace Tumblewick.Desktop.Tests.Play;

/// <summary>Asks a process to end, where <see cref="Process.Kill()"/> would leave it no time to tidy up.</summary>
internal static class Signal
{
    public static void Terminate(Process process)
    {
        using var kill = Process.Start("sh", ["-c", $"kill {process.Id}"]);
        kill.WaitForExit();
    }
}
