/*
 * Drives the whole game from one loop on the calling thread. Each pass drains SDL's events, notes
 * whether the window went out of sight, then either naps, runs the steps that are due and draws,
 * or sleeps until the next step. Handle deals with quitting and focus itself and leaves other
 * events to the window input. Due reminders and preference saves come last in a pass, so they go
 * on while the window is hidden.
 */
using System.Diagnostics;
using SDL;
using Tumblewick.Desktop.StandIns;
using Tumblewick.Desktop.Window;
using Tumblewick.Engine.Preferences;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Tumblewick.Desktop;

/// <summary>Runs the game in its window until the player or the game ends it.</summary>
internal sealed unsafe class GameLoop(GameWindow window, Speaker speaker, FilePreferenceStore preferences, ReminderSchedule reminders)
{
    private const int MinimisedNapMilliseconds = 500;

    private readonly WindowInput input = new(window);
    private readonly FramePacer pacer = new();
    private long lastAdvance = Stopwatch.GetTimestamp();
    private bool isMinimised;

    public void Run()
    {
        // Disposed as Run ends, before the caller closes the window whose graphics context its
        // half-size surface may belong to.
        using var presenter = new Presenter();
        while (!Runtime.QuitRequested)
        {
            for (SDL_Event happening; SDL_PollEvent(&happening);) Handle(happening);
            SetMinimised(window.IsOutOfSight);

            // With a null event the wait leaves what arrives in the queue, so it ends the nap
            // early and the next pass polls it.
            if (isMinimised) SDL_WaitEventTimeout(null, MinimisedNapMilliseconds);
            else if (RunDueFrames()) Draw(presenter);
            else SDL_DelayNS((ulong)(pacer.SecondsToNextStep * SDL_NS_PER_SECOND));

            reminders.PostDue(Clock.Now);
            preferences.SaveIfDue();
        }
    }

    private void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EVENT_QUIT:
                Runtime.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                Runtime.SetFocus(true);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                input.LiftAll();
                Runtime.SetFocus(false);
                preferences.SaveNow();
                break;
            default:
                input.Handle(happening);
                break;
        }
    }

    private void SetMinimised(bool minimised)
    {
        if (isMinimised == minimised) return;
        isMinimised = minimised;
        // Time out of sight must not count as owed: the pacer would otherwise answer a long
        // absence with a burst of seven steps.
        lastAdvance = Stopwatch.GetTimestamp();
        speaker.SetPaused(minimised);
        Runtime.SetPaused(minimised);
    }

    private bool RunDueFrames()
    {
        var now = Stopwatch.GetTimestamp();
        var frames = pacer.Advance(Stopwatch.GetElapsedTime(lastAdvance, now).TotalSeconds);
        lastAdvance = now;
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step();
            // Called per step, not per draw, so a pinch's 24 rest frames last 0.4 s at any display
            // rate.
            input.AfterFrame();
        }
        return frames > 0;
    }

    private void Draw(Presenter presenter)
    {
        var pixels = window.Pixels;
        if (window.Surface.Begin(pixels) is not { } canvas) return;
        window.Surface.Present(presenter.Draw(canvas, pixels));
    }
}
