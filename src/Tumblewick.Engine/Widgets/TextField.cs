namespace Tumblewick.Engine.Widgets;

/// <summary>One line that takes what is typed, from a press on it until a press elsewhere.</summary>
public sealed class TextField : Widget
{
    private (string? Value, bool HasCaret) shown;

    public string Value { get; set; } = "";

    public int MaxLength { get; set; } = 12;

    /// <summary>Shows the value; its box is the area that takes presses.</summary>
    public required Text Label { get; set; }

    public override Rect Area => Rect.Around(Vector2.Zero, Label.Box);

    public override bool TakesPresses => true;

    protected override void OnUpdate()
    {
        var focused = WidgetInput.Focused == this;
        if (focused && Keys.Pressed("Backspace") && Value.Length > 0)
            Value = Value[..^1];
        if (focused && Value.Length + Keys.Typed.Length <= MaxLength)
            Value += Keys.Typed;
        if (shown == (Value, focused))
            return;
        shown = (Value, focused);
        Label.Value = focused ? Value + "|" : Value;
    }
}
