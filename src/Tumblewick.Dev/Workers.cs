using System.Diagnostics;

namespace Tumblewick.Dev;

/// <summary>Spreads work over copies of this program, since a process holds only one game.</summary>
public static class Workers
{
    /// <summary>Gives each request as a line to a copy running <paramref name="command"/>, and yields the line it answers, in order; null if it died.</summary>
    public static IEnumerable<string?> Map(IReadOnlyList<string> requests, int jobs, params string[] command)
    {
        var answers = requests.Select(_ => new TaskCompletionSource<string?>()).ToArray();
        var taken = -1;
        for (var job = 0; job < jobs; job++)
            new Thread(Work) { IsBackground = true }.Start();
        return answers.Select(answer => answer.Task.Result);

        void Work()
        {
            Process? copy = null;
            for (var index = Interlocked.Increment(ref taken); index < requests.Count; index = Interlocked.Increment(ref taken))
            {
                copy ??= Start(command);
                copy.StandardInput.WriteLine(requests[index]);
                var answer = copy.StandardOutput.ReadLine();
                answers[index].SetResult(answer);
                if (answer is null)
                    copy = null;
            }
            copy?.StandardInput.Close();
        }
    }

    private static Process Start(string[] command) => Process.Start(
        new ProcessStartInfo("dotnet", [typeof(Workers).Assembly.Location, .. command]) { RedirectStandardInput = true, RedirectStandardOutput = true })!;
}
