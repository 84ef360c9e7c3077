/*
 * Starts the game in its own process on a private virtual display, and lets a test wait for
 * pictures, click on them and end the program. The constructor returns only once the window shows
 * and has been moved to the display's corner, so that positions in the window serve as display
 * pixels. Await and Click compare captures of the display with a Sight, and a failed wait reports
 * the log or a screenshot. Before AwaitCleanExit, call Terminate or make the game quit by itself.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Tumblewick.Desktop.Tests.Play;

/// <summary>The real program in a process of its own, with an empty save, seen and worked only through its display.</summary>
internal sealed class RunningGame : IDisposable
{
    private const float AlikeEnough = 0.85f;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly VirtualDisplay display = new();
    private readonly Process process;
    private readonly Task<string> log;
    /// <summary>
    /// The part of the display that holds the game's picture, in pixels. Resize must be told it
    /// anew, as letterbox bars are left out.
    /// </summary>
    private SKRectI screen;

    public RunningGame(params (string Name, string Value)[] environment)
    {
        process = Start(SaveFolder, [("DISPLAY", display.Name), .. environment]);
        // Read from the start, since a full pipe would block the game.
        log = process.StandardError.ReadToEndAsync();
        WaitFor("a window", () => (Window = display.Do("search --onlyvisible --name ^Tumblewick$")).Length > 0);
        display.Do($"windowmove {Window} 0 0 windowfocus {Window}");
        // The output ends in the size, such as 360x640.
        var size = display.Do($"getwindowgeometry {Window}").Split(' ')[^1].Split('x').Select(int.Parse).ToArray();
        screen = SKRectI.Create(size[0], size[1]);
    }

    public string SaveFolder { get; } = Directory.CreateTempSubdirectory("tumblewick").FullName;

    public string Window { get; private set; } = "";

    public SKSizeI ScreenSize => screen.Size;

    public TimeSpan ProcessorTime => process.TotalProcessorTime;

    public static Process Start(string saveFolder, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(GameLoop).Assembly.Location, "--save-dir", saveFolder, "--verbose"]) { RedirectStandardError = true };
        // These are dropped before the caller's values go in, so the display and graphics settings
        // of the machine running the tests do not leak into the game.
        foreach (var name in (string[])["DISPLAY", "WAYLAND_DISPLAY", "XDG_RUNTIME_DIR", "LIBGL_ALWAYS_SOFTWARE"]) start.Environment.Remove(name);
        start.Environment["SDL_AUDIO_DRIVER"] = "none";
        foreach (var (name, value) in environment) start.Environment[name] = value;
        return Process.Start(start)!;
    }

    public void Do(string command) => display.Do(command);

    public void Resize(int width, int height, SKRectI screenThen)
    {
        Do($"windowsize {Window} {width} {height}");
        screen = screenThen;
    }

    public void Await(Sight sight, string? whilePressing = null)
    {
        // The closest match so far is kept for the failure message, as the last capture may be a
        // worse one.
        var best = 0f;
        WaitFor(sight.Name, () =>
        {
            if (whilePressing is not null) Do($"key {whilePressing} sleep 0.6");
            using var shown = display.Capture(screen);
            return (best = Math.Max(best, sight.Likeness(shown))) >= AlikeEnough;
        }, () => $" (at best {best:P0} alike; the window is in {KeepScreenshot()})");
    }

    public void Click(Sight sight)
    {
        Await(sight);
        var pixel = Sight.PixelOf(sight.Center, screen.Size);
        // The pointer ends in the far corner of the 800x720 display, so it does not rest on the
        // button.
        Do($"mousemove {screen.Left + pixel.X} {screen.Top + pixel.Y} sleep 0.5 click 1 mousemove 799 719");
    }

    public void Terminate() => Signal.Terminate(process);

    /// <summary>Insists that the game ends well, and hands back its log.</summary>
    public string AwaitCleanExit()
    {
        Assert.True(process.WaitForExit(Patience), "the game did not end");
        Assert.True(process.ExitCode == 0 && !log.Result.Contains("error: "), $"exit code {process.ExitCode}\n{log.Result}");
        return log.Result;
    }

    public void Dispose()
    {
        // The game goes first, as it uses the display and the folder that are removed after it.
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        display.Dispose();
        Directory.Delete(SaveFolder, recursive: true);
    }

    private void WaitFor(string what, Func<bool> holds, Func<string>? details = null)
    {
        for (var waiting = Stopwatch.StartNew(); !holds(); Thread.Sleep(30))
        {
            if (process.HasExited) Assert.Fail($"the game ended before {what} showed\n{log.Result}");
            if (waiting.Elapsed > Patience) Assert.Fail($"waited in vain for {what}{details?.Invoke()}");
        }
    }

    private string KeepScreenshot()
    {
        var path = Path.Combine(AppContext.BaseDirectory, $"window-{process.Id}.png");
        using var shown = display.Capture(screen);
        File.WriteAllBytes(path, shown.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        return path;
    }
}
