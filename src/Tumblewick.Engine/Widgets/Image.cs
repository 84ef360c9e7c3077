namespace Tumblewick.Engine.Widgets;

/// <summary>A picture of the interface with its pivot on the object; without a picture, a rectangle of its colour.</summary>
public sealed class Image : Widget
{
    private const int RadialCorners = 8;
    private NineSlice? slices;
    private Shape? wedge;

    [MainField]
    public Picture? Picture { get; set; }

    /// <summary>Shown in place of <see cref="Picture"/> while it is set.</summary>
    public Picture? Override { get; set; }

    /// <summary>The size to stretch to; a 0 keeps the picture's own width or height.</summary>
    public Vector2 Size { get; set; }

    /// <summary>How much of the picture's sides, and of its top and bottom, is kept from stretching.</summary>
    public Vector2 Slice { get; set; }

    /// <summary>How much of it shows, from 0 to 1: from the left, or clockwise from the top if <see cref="Radial"/>.</summary>
    public float Fill { get; set; } = 1;

    public bool Radial { get; set; }

    /// <summary>Keeps presses from whatever lies behind it.</summary>
    public bool Blocks { get; set; }

    public Picture? Shown => Object.Get<Button>() is { Interactable: false, DisabledPicture: { } disabled } ? disabled : Override ?? Picture;

    public override Rect Area => Shown is { } picture ? picture.Box.Transformed(Stretch(picture)) : Rect.Around(Vector2.Zero, Size);

    // A button on the same object must get the press, whichever of the two was written first.
    public override bool TakesPresses => Blocks && Object.Get<Button>() is null;

    public void SetNativeSize() => Size = default;

    public override void Draw(Painter painter)
    {
        if (Fill <= 0)
            return;
        var area = Area;
        if (Fill < 1 && Radial)
            painter.Clip(Wedge(area));
        else if (Fill < 1)
            painter.Clip(area with { Max = new(float.Lerp(area.Min.X, area.Max.X, Fill), area.Max.Y) });

        if (Shown is not { } picture)
            painter.FillRect(area, Color);
        else if (Slice == default)
            painter.Draw(picture, Stretch(picture), Color);
        else
            (slices ??= new()).Draw(painter, picture, area, Slice, Color);
    }

    protected override void OnDisabled() => slices?.Forget();

    private (Picture? Shown, Vector2 Size, Vector2 Slice, float Fill, bool Radial, Color Color) asked;

    internal override bool AsksAsBefore()
    {
        var now = (Shown, Size, Slice, Fill, Radial, Color);
        var same = now == asked;
        asked = now;
        return same;
    }

    private Matrix3x2 Stretch(Picture picture) =>
        Matrix3x2.CreateScale(Size.X == 0 ? 1 : Size.X / picture.Size.X, Size.Y == 0 ? 1 : Size.Y / picture.Size.Y);

    private Shape Wedge(Rect area)
    {
        wedge = (wedge ?? new()).Clear().MoveTo(area.Center);
        for (var i = 0; i <= RadialCorners; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * Fill * i / RadialCorners);
            wedge.LineTo(area.Center + (new Vector2(sin, cos) * area.Size));
        }
        return wedge.Close();
    }
}
