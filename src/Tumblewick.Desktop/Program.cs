/*
 * Sets the game up, runs its loop and turns the outcome into an exit code: 2 for bad arguments, 1
 * for no window or a content fault, 0 for a normal end. The using declarations unwind in reverse,
 * so the speaker goes first, then the signal handlers, the preferences and last the window.
 */
using System.Runtime.InteropServices;
using Tumblewick.Desktop;
using Tumblewick.Desktop.StandIns;
using Tumblewick.Desktop.Window;
using Tumblewick.Engine.Preferences;
using Tumblewick.Game.Core;
using Tumblewick.Game.Platform;

// Before any thread but this one asks the C library for memory.
Runtime.KeepFewHeaps();
if (LaunchOptions.Parse(args) is not { } options)
{
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}

using var window = GameWindow.Open("Tumblewick");
if (window is null)
{
    Console.Error.WriteLine("Tumblewick cannot open its window: there is no display.");
    return 1;
}

using var preferences = new FilePreferenceStore(options.SaveFolder, Console.Error.WriteLine);
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);
using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, QuitInGoodOrder);

try
{
    Runtime.Start(new Host
    {
        Assemblies = [typeof(Controller).Assembly, typeof(GameLoop).Assembly],
        Seed = Random.Shared.Next(),
        Now = () => DateTime.Now,
        LoadsInBackground = true,
        Verbose = options.IsVerbose,
        LogsTraces = options.IsVerbose,
    });
    Log.Debug($"Drawing through {window.Surface.GetType().Name}");
    Prefs.Use(preferences);
    // Must follow Prefs.Use, since the constructor reads the saved reminders through Prefs.
    var reminders = new ReminderSchedule(Clock.Now, DesktopDevice.Notify);
    (Services.Notifier, Services.Network, Services.Device) = (reminders, new DesktopNetwork(), new DesktopDevice());
    HouseAds.Install();
    using var speaker = new Speaker();

    Controller.StartsInTestMode = options.IsTest;
    Scene.Load("Loader");
    // The window was created hidden, so nothing appears on the desktop until this call.
    window.Show(Picture.Load("ui/appIcon").ToBitmap(128));
    new GameLoop(window, speaker, preferences, reminders).Run();
    Runtime.Stop();
    return 0;
}
catch (ContentException fault)
{
    Console.Error.WriteLine(fault.Message);
    return 1;
}

static void QuitInGoodOrder(PosixSignalContext signal)
{
    // Cancelling the default action keeps the process alive, so that the loop can see the quit
    // request, Runtime.Stop can run and the using declarations can unwind.
    signal.Cancel = true;
    Runtime.Quit();
}
