namespace Tumblewick.Desktop.Window;

/// <summary>Turns the wheel into two fingers that spread and close about the pointer, and lift when it rests.</summary>
internal sealed class WheelPinch
{
    private const float FirstSpread = 0.6f;
    private const float SpreadPerNotch = 1.15f;
    private const float Easing = 0.35f;
    private const int RestFrames = 24;

    private Vector2 middle;
    private float spread;
    private float wantedSpread;
    private int framesLeft;

    public void Turn(float notches, Vector2 at)
    {
        if (framesLeft == 0)
        {
            (middle, spread, wantedSpread) = (at, FirstSpread, FirstSpread);
            Send(TouchPhase.Down);
        }
        wantedSpread = Math.Clamp(wantedSpread * MathF.Pow(SpreadPerNotch, notches), FirstSpread / 20, FirstSpread * 20);
        framesLeft = RestFrames;
    }

    /// <summary>Call after each frame, so that the game sees the fingers where they came down before they move.</summary>
    public void Step()
    {
        if (framesLeft == 0) return;
        spread = float.Lerp(spread, wantedSpread, Easing);
        Send(--framesLeft == 0 ? TouchPhase.Up : TouchPhase.Move);
    }

    public void Lift()
    {
        if (framesLeft > 0) Send(TouchPhase.Up);
        framesLeft = 0;
    }

    private void Send(TouchPhase phase)
    {
        Pointer.Send(phase, middle - new Vector2(spread, 0), finger: -1);
        Pointer.Send(phase, middle + new Vector2(spread, 0), finger: -2);
    }
}
