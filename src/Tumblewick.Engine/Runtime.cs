namespace Tumblewick.Engine;

/// <summary>Starts the engine and runs its frames. Drawing is apart, in <see cref="Screen"/>, so a headless run just leaves it out.</summary>
public static class Runtime
{
    public static Host Host { get; private set; } = new();

    /// <summary>The game has asked to end; the host closes the window.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>
    /// Keeps the C library to few heaps of memory (<see cref="Drawing.BitmapMemory.KeepFewHeaps"/>). A process that draws on several
    /// threads calls it first, before any other thread asks for memory.
    /// </summary>
    public static void KeepFewHeaps() => Drawing.BitmapMemory.KeepFewHeaps();

    /// <summary>Ends whatever ran before and begins afresh with an empty scene.</summary>
    public static void Start(Host host)
    {
        Stop();
        Host = host;
        QuitRequested = false;
        ComponentTypes.Use(host.Assemblies);
        Clock.Reset();
        Rng.Seed(host.Seed);
        Pointer.Reset();
        Keys.Reset();
        WidgetInput.Reset();
        Localiser.Reset();
        Mixer.Reset();
        Log.TakeErrors();
        if (host.LoadsInBackground)
            ReadAhead.Start();
    }

    /// <summary>Destroys every object, so that each gets its last calls.</summary>
    public static void Stop()
    {
        Scene.Reset();
        Scheduler.Reset();
        Simulation.Reset();
        Routines.Reset();
        DelayedCalls.Reset();
        Tween.CancelAll();
    }

    /// <summary>Runs one frame.</summary>
    public static void Step()
    {
        // The waits for the end of the last frame: it has been drawn by now.
        Routines.Resume(WaitKind.EndOfFrame);
        Scheduler.Sweep();
        Clock.Advance();
        Scene.SwitchIfReady();
        Scheduler.RunFirstRuns();

        Keys.BeginFrame();
        Pointer.BeginFrame();
        WidgetInput.Dispatch();
        ColliderPresses.Update();

        while (Clock.TakePhysicsStep())
        {
            Scheduler.Run(Hook.PhysicsStep);
            Simulation.Step();
            Routines.Resume(WaitKind.PhysicsStep);
        }

        Scheduler.Run(Hook.Update);
        Routines.Resume(WaitKind.Frame);
        DelayedCalls.RunDue();
        Tween.AdvanceAll();

        Scheduler.Run(Hook.LateUpdate);
        Simulation.Smooth();
    }

    /// <summary>The window gained or lost the focus.</summary>
    public static void SetFocus(bool focused) => Scheduler.Run(Hook.Focus, focused);

    /// <summary>The window was minimised or brought back.</summary>
    public static void SetPaused(bool paused) => Scheduler.Run(Hook.Pause, paused);

    public static void Quit() => QuitRequested = true;
}
