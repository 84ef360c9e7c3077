using System.Diagnostics;
using Tumblewick.Engine.Preferences;

namespace Tumblewick.Engine.Tests.Preferences;

/// <summary>This assembly run as a program: it saves as fast as it can, for a test to kill it in the act.</summary>
internal static class SavingProcess
{
    public const int Keys = 2000;

    public static Process Start(string folder) =>
        Process.Start(new ProcessStartInfo("dotnet", [typeof(SavingProcess).Assembly.Location, folder]) { RedirectStandardOutput = true })!;

    private static void Main(string[] args)
    {
        using var store = new FilePreferenceStore(args[0], Console.WriteLine);
        Prefs.Use(store);
        for (var running = Stopwatch.StartNew(); running.Elapsed.TotalSeconds < 30;)
        {
            var generation = Prefs.GetInt("key0") + 1;
            for (var key = 0; key < Keys; key++) Prefs.Set($"key{key}", generation);
            store.SaveNow();
            Console.WriteLine(generation);
        }
    }
}
