/*
 * Runs the real program under different graphics, sound and display settings, and checks it
 * through its window, log and exit code. The inherited rehearsal has already reached the home
 * screen headlessly, and tests that need further pictures take them there before they start the
 * game. The log is read once the game has ended, since it is gathered until then.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tumblewick.Desktop.Tests.Play;

public sealed class WindowTests : Rehearsal
{
    [Fact]
    public void ThroughOpenGlAResizedWindowIsLetterboxedAndTakesClicksAndTheBackKey()
    {
        var gear = Press("SettingPanel.SetUp");
        var settings = new Sight("the settings", Screen.Area);

        using var game = new RunningGame(WithGl);
        game.Await(Home);
        // A height of 560 leaves a picture 560 * 360 / 640 = 315 wide, with bars of 222 pixels to
        // its left and 223 to its right.
        game.Resize(760, 560, screenThen: SKRectI.Create(222, 0, 315, 560));
        game.Click(gear);
        game.Await(settings);
        game.Await(Home, whilePressing: "Escape");
        game.Terminate();
        Assert.Contains("GlSurface", game.AwaitCleanExit());
    }

    [Fact]
    public void WithoutOpenGlItDrawsInSoftwareRestsWhileHiddenAndQuitsByItsOwnButton()
    {
        Sight[] clicks = [Press("SettingPanel.SetUp"), Press("QuitPanel.SetUp"), Press("QuitPanel.Quit")];

        using var game = new RunningGame(("SDL_OPENGL_LIBRARY", "missing"), ("SDL_EGL_LIBRARY", "missing"));
        Assert.Equal(new SKSizeI(360, 640), game.ScreenSize);
        game.Await(Home);

        game.Do($"windowunmap {game.Window} sleep 3");
        var before = game.ProcessorTime;
        Thread.Sleep(2000);
        // A tenth of a second of processor time in two seconds is 5% of one core.
        Assert.InRange((game.ProcessorTime - before).TotalSeconds, 0, 0.1);

        game.Do($"windowmap --sync {game.Window} windowmove {game.Window} 0 0 windowfocus {game.Window}");
        Array.ForEach(clicks, game.Click);
        var log = game.AwaitCleanExit();
        Assert.All(["SoftwareSurface", "No sound", "PAUSE: True", "PAUSE: False", "FOCUS: CHECK INTERNET"], line => Assert.Contains(line, log));
    }

    [Fact]
    public void TheMusicReachesTheSoundDevice()
    {
        var recording = Path.GetTempFileName();
        using var game = new RunningGame(("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording));
        game.Await(Home);
        // The sound driver writes to the recording, which is read again and again until a sample
        // lies between 0.02 and 1.
        var isHeard = SpinWait.SpinUntil(() => MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(recording)).ContainsAnyInRange(0.02f, 1), TimeSpan.FromSeconds(30));
        game.Terminate();
        game.AwaitCleanExit();
        File.Delete(recording);
        Assert.True(isHeard);
    }

    [Fact]
    public void WithoutADisplayItSaysSoInOneLineAndFails()
    {
        // Start takes DISPLAY out of the environment, and none is passed in here.
        using var process = RunningGame.Start(Path.Combine(Path.GetTempPath(), "tumblewick-unused"));
        var said = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.Contains("no display", Assert.Single(said.Trim().Split('\n')));
        Assert.NotEqual(0, process.ExitCode);
    }
}
