using Tumblewick.Engine.Widgets.Lettering;

namespace Tumblewick.Engine.Widgets;

/// <summary>A label in any script, centred on its object, that wraps and shrinks until it fits its box.</summary>
public sealed class Text : Widget
{
    private TextDrawing? drawing;

    private Func<string>? compose;
    private string? composedIn;

    /// <summary>What it says. Setting it ends the following of a <see cref="Key"/> or of <see cref="Follow"/>.</summary>
    [MainField]
    public string Value
    {
        get
        {
            if (Key is not null)
                return Localiser.Get(Key);
            if (compose is not null && composedIn != Localiser.Language)
                (field, composedIn) = (compose(), Localiser.Language);
            return field;
        }
        set
        {
            // Content may leave the value out beside a key.
            if (value is not null)
                (field, Key, compose) = (value, null, null);
        }
    } = "";

    /// <summary>The localised text to show, in whatever language is current.</summary>
    public string? Key
    {
        get;
        set => (field, compose) = (value, null);
    }

    /// <summary>Shows a line made of localised texts, made again whenever the language changes.</summary>
    public void Follow(Func<string> line) => (Key, compose, composedIn) = (null, line, null);

    /// <summary>The font size in units, before any shrinking.</summary>
    public float Size { get; set; } = 0.3f;

    /// <summary>A 0 sets no limit to the width or the height.</summary>
    public Vector2 Box { get; set; }

    public Alignment Align { get; set; } = Alignment.Center;

    /// <summary>The outline's thickness as a share of the font size.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Hex(0x3a2440);

    /// <summary>The picture that stands for "&lt;sprite=0&gt;".</summary>
    public Picture? Icon { get; set; }

    /// <summary>The font size at which it is shown.</summary>
    public float FittedSize => Drawing.FittedSize;

    /// <summary>What its letters cover.</summary>
    public override Rect Area => Drawing.Area;

    private TextDrawing Drawing =>
        (drawing ??= new()).Of(new TextLook(Value, Localiser.Language, Size, Box, Align, Color.WithAlpha(1), Outline, OutlineColor, Icon));

    public override void Draw(Painter painter) => Drawing.Draw(painter, Color.A);

    private (TextLook Look, float Opacity) asked;

    internal override bool AsksAsBefore()
    {
        var now = (new TextLook(Value, Localiser.Language, Size, Box, Align, Color.WithAlpha(1), Outline, OutlineColor, Icon), Color.A);
        var same = now == asked;
        asked = now;
        return same;
    }

    // Asked for here, so that a run that never draws finds an unknown key too.
    protected override void OnEnabled() => _ = Value;

    protected override void OnDisabled() => drawing?.Forget();
}

/// <summary>Where a text's lines stand in its box; without a box, which end of them stands on the object.</summary>
public enum Alignment
{
    Left,
    Center,
    Right,
}
