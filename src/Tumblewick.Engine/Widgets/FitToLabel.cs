using Tumblewick.Engine.Widgets.Lettering;

namespace Tumblewick.Engine.Widgets;

/// <summary>
/// Makes a key as wide as its label needs, between a narrowest and a widest width, keeping one of its ends where it
/// stands. Its "Icon" keeps to the key's left end, and its "Label" fills the rest.
/// </summary>
public sealed class FitToLabel : Component
{
    /// <summary>The narrowest and the widest the key may be.</summary>
    [MainField]
    public Vector2 Widths { get; set; }

    /// <summary>The end that stays where the key was set: left, right, or neither for its middle.</summary>
    public Alignment Keep { get; set; } = Alignment.Center;

    /// <summary>From the key's left end to the icon's middle.</summary>
    public float IconAt { get; set; }

    /// <summary>From the key's left end to where the label's box begins.</summary>
    public float LabelFrom { get; set; }

    /// <summary>From the end of the label's box to the key's right end.</summary>
    public float Margin { get; set; }

    private float? kept;
    private (string Value, string Language, float Size) measured;

    /// <summary>The key's width now.</summary>
    public float Width { get; private set; }

    protected override void OnEnabled() => Fit();

    protected override void OnLateUpdate() => Fit();

    private void Fit()
    {
        if (Object.Get<Image>() is not { } face || Object.Find("Label")?.Get<Text>() is not { } label)
            return;
        var side = (int)Keep - 1;
        kept ??= Object.LocalPosition.X + (side * face.Size.X / 2);
        var wanted = (label.Value, Localiser.Language, label.Size);
        if (wanted == measured && Width > 0)
            return;
        measured = wanted;
        Width = Math.Clamp(LabelFrom + Natural(label) + Margin, Widths.X, Widths.Y);
        face.Size = face.Size with { X = Width };
        Object.LocalPosition = Object.LocalPosition with { X = kept.Value - (side * Width / 2) };
        if (Object.Find("Icon") is { } icon)
            icon.LocalPosition = icon.LocalPosition with { X = IconAt - (Width / 2) };
        var box = Width - LabelFrom - Margin;
        label.Box = label.Box with { X = box };
        label.Object.LocalPosition = label.Object.LocalPosition with { X = LabelFrom + (box / 2) - (Width / 2) };
    }

    /// <summary>How wide the label is on one line at its full size, with its outline.</summary>
    private static float Natural(Text label)
    {
        const float unit = Picture.PixelsPerUnit;
        using var line = new Paragraph(label.Value, Localiser.Language, label.Size * unit, default, 0.5f, label.Outline);
        return line.LineWidths.DefaultIfEmpty(0).Max() / unit;
    }
}
