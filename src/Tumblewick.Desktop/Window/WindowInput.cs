/*
 * Translates SDL events into pointer, key and text calls on the engine. Positions go from window
 * pixels through the letterbox to screen units. Mouse buttons and touches pass through Send, which
 * ends any wheel pinch first, so real and simulated fingers do not mix. The game loop calls
 * AfterFrame after each step and LiftAll when focus is lost.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Tumblewick.Desktop.Window;

/// <summary>Hands a window's mouse, touches and keys to the engine.</summary>
internal sealed class WindowInput(GameWindow window)
{
    private const int MouseFinger = 0;

    private readonly WheelPinch pinch = new();
    private readonly Dictionary<SDL_FingerID, int> fingers = [];
    /// <summary>
    /// Counts up from the mouse's 0, so touches get 1, 2 and so on, clear of the pinch's -1 and -2.
    /// </summary>
    private int lastFinger = MouseFinger;

    public void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                // Does not go through Send, so moving the mouse leaves a pinch under way.
                Pointer.Send(TouchPhase.Move, FromMouse(happening.motion.x, happening.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Send(happening.button.down ? TouchPhase.Down : TouchPhase.Up, FromMouse(happening.button.x, happening.button.y), MouseFinger);
                break;
            case SDL_EVENT_MOUSE_WHEEL when !Pointer.Held:
                pinch.Turn(happening.wheel.y, FromMouse(happening.wheel.mouse_x, happening.wheel.mouse_y));
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                Touch(happening.tfinger);
                break;
            // Held keys count once, except Backspace, which goes on deleting.
            case SDL_EVENT_KEY_DOWN when !happening.key.repeat || happening.key.key == SDL_Keycode.SDLK_BACKSPACE:
                Keys.Send(happening.key.key == SDL_Keycode.SDLK_KP_ENTER ? "Return" : SDL_GetKeyName(happening.key.key) ?? "");
                break;
            case SDL_EVENT_TEXT_INPUT:
                Keys.SendText(happening.text.GetText() ?? "");
                break;
        }
    }

    public void AfterFrame() => pinch.Step();

    /// <summary>For a window that loses the focus, and so will not hear of the release.</summary>
    public void LiftAll()
    {
        pinch.Lift();
        foreach (var touch in Pointer.Touches) Pointer.Send(TouchPhase.Up, touch.ScreenPosition, touch.Finger);
        // Later motion of a finger still on the glass is then ignored until it comes down anew.
        fingers.Clear();
    }

    private void Touch(in SDL_TouchFingerEvent touch)
    {
        // A trackpad reports its fingers too, in its own coordinates.
        if (SDL_GetTouchDeviceType(touch.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT) return;

        var phase = touch.type switch
        {
            SDL_EVENT_FINGER_DOWN => TouchPhase.Down,
            SDL_EVENT_FINGER_MOTION => TouchPhase.Move,
            _ => TouchPhase.Up,
        };
        if (phase == TouchPhase.Down) fingers[touch.fingerID] = ++lastFinger;
        // Skips a finger with no known press, such as one forgotten by LiftAll.
        if (!fingers.TryGetValue(touch.fingerID, out var finger)) return;
        if (phase == TouchPhase.Up) fingers.Remove(touch.fingerID);

        var pixels = window.Pixels;
        // SDL gives touches as shares of the window: (0.5, 0.25) in 1080 by 1920 is pixel (540,
        // 480), a quarter of the screen's height above its centre.
        Send(phase, Letterbox.Within(pixels).ToScreen(new Vector2(touch.x * pixels.Width, touch.y * pixels.Height)), finger);
    }

    private void Send(TouchPhase phase, Vector2 at, int finger)
    {
        // A press on the bars is dropped, but moves and releases pass, so a drag may end outside
        // the screen.
        if (phase == TouchPhase.Down && !Screen.Area.Contains(at)) return;
        pinch.Lift();
        Pointer.Send(phase, at, finger);
    }

    /// <summary>
    /// Mouse positions come in window units: at density 2, (100, 50) is pixel (200, 100).
    /// </summary>
    private Vector2 FromMouse(float x, float y) => Letterbox.Within(window.Pixels).ToScreen(new Vector2(x, y) * window.PixelDensity);
}
