namespace Tumblewick.Engine.Input;

/// <summary>
/// The fingers on the screen; the mouse is finger 0. Positions are screen units: the origin in the middle, y up, 10 high.
/// The host sends changes at any time, and they show from the next frame on.
/// </summary>
public static class Pointer
{
    private static readonly Queue<(int Finger, TouchPhase Phase, Vector2 At)> sent = [];
    private static readonly List<Touch> touches = [];
    private static int? leadFinger;

    /// <summary>Where the leading finger is, or the hovering mouse.</summary>
    public static Vector2 ScreenPosition { get; private set; }

    public static Vector2 WorldPosition => Camera.ScreenToWorld(ScreenPosition);

    /// <summary>The leading finger came down in this frame.</summary>
    public static bool Pressed { get; private set; }

    public static bool Held => leadFinger is not null;

    /// <summary>The leading finger was lifted in this frame.</summary>
    public static bool Released { get; private set; }

    /// <summary>The latest press belongs to a widget. The widgets set this in the frame of the press, before the world sees it.</summary>
    public static bool TakenByWidget { get; internal set; }

    public static bool PressedInWorld => Pressed && !TakenByWidget;

    public static bool HeldInWorld => Held && !TakenByWidget;

    /// <summary>Every finger that is down, in the order in which they came.</summary>
    public static IReadOnlyList<Touch> Touches => touches;

    /// <summary>A finger with a negative number can only pinch: it never leads, so it presses nothing.</summary>
    public static void Send(TouchPhase phase, Vector2 screenPosition, int finger = 0) => sent.Enqueue((finger, phase, screenPosition));

    internal static void Reset()
    {
        sent.Clear();
        touches.Clear();
        (leadFinger, Pressed, Released, TakenByWidget, ScreenPosition) = (null, false, false, false, Screen.Size);
    }

    internal static void BeginFrame()
    {
        Pressed = Released = false;
        // A press or a release ends the frame's share, so that the quickest click is still seen, and where it happened.
        while (!Pressed && !Released && sent.TryDequeue(out var change))
            Apply(change.Finger, change.Phase, change.At);
    }

    private static void Apply(int finger, TouchPhase phase, Vector2 at)
    {
        var index = 0;
        while (index < touches.Count && touches[index].Finger != finger)
            index++;
        var isDown = index < touches.Count;
        var canLead = touches.Count == 0 && finger >= 0;
        if (leadFinger == finger || canLead)
            ScreenPosition = at;
        if (isDown && phase == TouchPhase.Up)
        {
            touches.RemoveAt(index);
            if (leadFinger == finger)
                (leadFinger, Released) = (null, true);
        }
        else if (isDown)
        {
            touches[index] = new(finger, at);
        }
        else if (phase == TouchPhase.Down)
        {
            if (canLead)
                (leadFinger, Pressed, TakenByWidget) = (finger, true, false);
            touches.Add(new(finger, at));
        }
    }
}
