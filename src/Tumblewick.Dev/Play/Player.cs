namespace Tumblewick.Dev.Play;

/// <summary>Plays the headless game as a person would: with a finger, the back key and patience. Any logged error ends the play.</summary>
public sealed class Player
{
    /// <summary>Below this line the ad banner may lie.</summary>
    public const float BannerTop = -4.5f;

    /// <summary>Runs before every frame.</summary>
    public Action? BeforeFrame { get; set; }

    /// <summary>Runs after every frame.</summary>
    public Action? OnFrame { get; set; }

    public void Step()
    {
        BeforeFrame?.Invoke();
        Runtime.Step();
        OnFrame?.Invoke();
        if (Log.Errors.Count > 0)
            throw new PlayFailureException(Log.TakeErrors()[0]);
    }

    public void Wait(float seconds)
    {
        for (var frames = Frames(seconds); frames > 0; frames--)
            Step();
    }

    /// <summary>Waits until something holds, but no longer than given; false if it never did.</summary>
    public bool WaitAtMost(float seconds, Func<bool> holds)
    {
        for (var frames = Frames(seconds); frames > 0 && !holds(); frames--)
            Step();
        return holds();
    }

    /// <summary>Waits for something that must come.</summary>
    public void WaitFor(string what, Func<bool> holds, float seconds = 40)
    {
        if (!WaitAtMost(seconds, holds))
            throw new PlayFailureException($"waited {seconds} s in vain for {what}");
    }

    public void Back()
    {
        Keys.Send(Keys.Back);
        Step();
    }

    /// <summary>Taps a point of the screen, whatever is there.</summary>
    public void TapScreen(Vector2 point) => StrokeScreen([point], 0);

    /// <summary>Presses a button, once nothing covers it.</summary>
    public void Press(Button button)
    {
        WaitFor($"{button.Object.Path} to be in reach", () => CanPress(button), 6);
        TapScreen(button.ScreenArea.Center);
    }

    /// <summary>Presses the button that calls an operation such as "ResultPanel.Next", once one is in reach.</summary>
    public void Press(string operation)
    {
        WaitFor($"a button for {operation}", () => ButtonFor(operation) is not null, 6);
        // It may still be sliding in.
        Wait(0.3f);
        Press(ButtonFor(operation) ?? throw new PlayFailureException($"the button for {operation} went away"));
    }

    public static Button? ButtonFor(string operation) =>
        WidgetInput.ButtonsInReach().FirstOrDefault(button => button.OnClick.Operations.Contains(operation) && CanPress(button));

    public static bool CanPress(Button button) => button is { IsLive: true, Interactable: true } && WidgetInput.At(button.ScreenArea.Center) == button;

    /// <summary>Taps a point of the world, which must be on screen and clear of the interface.</summary>
    public void Tap(Vector2 world) => Stroke([world], 0);

    /// <summary>Draws the finger through world points at an even pace. It must come down clear of the interface and stay on screen.</summary>
    public void Stroke(IReadOnlyList<Vector2> world, float seconds)
    {
        Vector2[] points = [.. world.Select(Camera.WorldToScreen)];
        RequireInReach(points[0]);
        if (points.Any(point => !Screen.Area.Contains(point)))
            throw new PlayFailureException($"the stroke from {world[0]} leaves the screen");
        StrokeScreen(points, seconds);
    }

    public void StrokeScreen(IReadOnlyList<Vector2> points, float seconds)
    {
        Pointer.Send(TouchPhase.Down, points[0]);
        Step();
        Step();
        var length = points.Zip(points.Skip(1), Vector2.Distance).Sum();
        for (var leg = 1; leg < points.Count; leg++)
        {
            var frames = Math.Max(1, Frames(seconds * Vector2.Distance(points[leg - 1], points[leg]) / Math.Max(length, 1e-6f)));
            for (var frame = 1; frame <= frames; frame++)
            {
                Pointer.Send(TouchPhase.Move, Vector2.Lerp(points[leg - 1], points[leg], (float)frame / frames));
                Step();
            }
        }
        Pointer.Send(TouchPhase.Up, points[^1]);
        Step();
    }

    /// <summary>Spreads or closes two fingers about a world point by a factor.</summary>
    public void Pinch(Vector2 world, float factor, float seconds)
    {
        RequireInReach(Camera.WorldToScreen(world));
        PinchScreen(Camera.WorldToScreen(world), factor, seconds);
    }

    public void PinchScreen(Vector2 middle, float factor, float seconds)
    {
        for (int frame = 0, last = Frames(seconds) + 2; frame <= last; frame++)
        {
            var reach = new Vector2(0.7f * float.Lerp(1, factor, Math.Clamp((frame - 2f) / (last - 3), 0, 1)), 0);
            var phase = frame == 0 ? TouchPhase.Down : frame == last ? TouchPhase.Up : TouchPhase.Move;
            Pointer.Send(phase, middle - reach);
            Pointer.Send(phase, middle + reach, finger: 1);
            Step();
        }
        Step();
    }

    private static int Frames(float seconds) => (int)MathF.Round(seconds * Clock.FramesPerSecond);

    public static void RequireInReach(Vector2 screen)
    {
        if (!Screen.Area.Contains(screen) || screen.Y < BannerTop)
            throw new PlayFailureException($"the screen point {screen} is off the screen or under the banner");
        if (WidgetInput.At(screen) is { } widget && widget.Object.GetAbove<LevelMap>() is null)
            throw new PlayFailureException($"{widget.Object.Path} covers the screen point {screen}");
    }
}
