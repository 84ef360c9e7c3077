namespace Tumblewick.Engine.Widgets;

/// <summary>Hands the pointer to the widgets before the world sees it.</summary>
public static class WidgetInput
{
    /// <summary>How far outside a widget a release still counts: a finger rolls, and a pressed button is drawn smaller.</summary>
    private const float Leeway = 0.1f;

    private static Vector2 lastPosition;

    /// <summary>The widget under the pointer when that last moved.</summary>
    internal static Widget? Hovered { get; private set; }

    /// <summary>The widget on which the latest press began.</summary>
    internal static Widget? Focused { get; private set; }

    /// <summary>The widget that a press at this point of the screen would reach.</summary>
    public static Widget? At(Vector2 screenPoint)
    {
        var items = DrawList.Gather();
        for (var i = items.Length - 1; i >= 0; i--)
            if (items[i].Renderer is Widget { TakesPresses: true } widget && items[i].Clip.Contains(screenPoint)
                && Matrix3x2.Invert(items[i].ToScreen, out var toLocal) && widget.Area.Contains(Vector2.Transform(screenPoint, toLocal)))
                return widget;
        return null;
    }

    /// <summary>The buttons that are enabled and not covered at their middle.</summary>
    public static IEnumerable<Button> ButtonsInReach() =>
        Scene.Root.GetAllBelow<Button>().Where(button => button.Interactable && At(button.ScreenArea.Center) == button);

    internal static void Reset() => (Hovered, Focused) = (null, null);

    internal static void Dispatch()
    {
        var position = Pointer.ScreenPosition;
        if (Pointer.Pressed || (position != lastPosition && !Pointer.HeldInWorld))
            Hovered = At(position);
        lastPosition = position;
        if (Pointer.Pressed)
            (Focused, Pointer.TakenByWidget) = (Hovered, Hovered is not null);

        if (Focused is not { IsLive: true } widget)
        {
            Focused = null;
            return;
        }
        try
        {
            if (Pointer.Held)
                widget.OnHeld();
            else if (Pointer.Released && IsNear(widget.ScreenArea, position))
                widget.OnClicked();
        }
        catch (Exception fault)
        {
            Log.Error(widget, fault);
        }
    }

    private static bool IsNear(Rect area, Vector2 point) => Rect.Around(area.Center, area.Size + new Vector2(2 * Leeway)).Contains(point);
}
