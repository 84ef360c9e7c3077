namespace Tumblewick.Engine.Widgets;

/// <summary>An upright track whose handle is dragged from the top (0) to the bottom (1).</summary>
public sealed class Scrollbar : Widget
{
    /// <summary>Raised with the new value, whether the player or the code changed it.</summary>
    public event Action<float>? Changed;

    /// <summary>The area that takes presses.</summary>
    public Vector2 Size { get; set; } = new(0.5f, 4);

    /// <summary>A child that is moved along the track.</summary>
    public SceneObject? Handle { get; set; }

    public float HandleLength { get; set; } = 0.8f;

    public float Value
    {
        get;
        set
        {
            value = Math.Clamp(value, 0, 1);
            if (field == value)
                return;
            field = value;
            Changed?.Invoke(value);
        }
    }

    public override Rect Area => Rect.Around(Vector2.Zero, Size);

    public override bool TakesPresses => true;

    private float Travel => Size.Y - HandleLength;

    internal override void OnHeld() => Value = 0.5f - (LocalPointer.Y / Travel);

    protected override void OnLateUpdate()
    {
        if (Handle)
            Handle.LocalPosition = new(0, (0.5f - Value) * Travel);
    }
}
