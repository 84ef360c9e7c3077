namespace Tumblewick.Engine.Widgets;

/// <summary>Makes its object clickable. It swells under the pointer and sinks when pressed, in the drawing only, so tweens keep the scale.</summary>
public sealed class Button : Widget
{
    private const float HoverScale = 1.05f;
    private const float PressScale = 0.94f;
    private const float FollowRate = 0.4f;

    /// <summary>It draws nothing of its own.</summary>
    internal override bool AsksAsBefore() => true;

    [MainField]
    public AuthoredEvent OnClick { get; set; } = AuthoredEvent.None;

    /// <summary>While false it still takes presses, but does nothing with them.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>What its object's image shows while it is not interactable.</summary>
    public Picture? DisabledPicture { get; set; }

    /// <summary>The area that takes presses; if left out, that of the image or sprite on its object.</summary>
    public Vector2 Size { get; set; }

    public override Rect Area =>
        Size != default ? Rect.Around(Vector2.Zero, Size) : Object.Get<Image>()?.Area ?? Object.Get<Sprite>()?.Area ?? default;

    public override bool TakesPresses => true;

    private float WantedScale =>
        !Interactable || WidgetInput.Hovered != this ? 1
        : !Pointer.Held ? HoverScale
        : WidgetInput.Focused == this ? PressScale : 1;

    internal override void OnClicked()
    {
        if (Interactable)
            OnClick.Raise();
    }

    protected override void OnUpdate()
    {
        var (scale, wanted) = (Object.DrawScale, WantedScale);
        Object.DrawScale = Math.Abs(scale - wanted) < 0.002f ? wanted : float.Lerp(scale, wanted, FollowRate);
    }

    protected override void OnDisabled() => Object.DrawScale = 1;
}
