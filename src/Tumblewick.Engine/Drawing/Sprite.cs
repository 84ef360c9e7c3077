namespace Tumblewick.Engine.Drawing;

/// <summary>Shows a picture with its pivot on the object.</summary>
public sealed class Sprite : Renderer
{
    private readonly StillPicture still = new();

    [MainField]
    public Picture? Picture { get; set; }

    /// <summary>The size to stretch or tile to; a 0 keeps the picture's own width or height.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Fills the size with copies, from its top left corner. So a tiled sprite that grows seems to scroll.</summary>
    public bool Tiled { get; set; }

    /// <summary>Mirrors left and right about the pivot.</summary>
    public bool Flip { get; set; }

    /// <summary>A promise that it stands upright and that, but for its rim, nothing shows through. What lies behind it is then not drawn.</summary>
    public bool Opaque { get; set; }

    /// <summary>What the sprite covers, in its object's space.</summary>
    public Rect Area => Picture is null ? default : Picture.Box.Transformed(Matrix3x2.CreateScale(Stretch(Picture)));

    public override void Draw(Painter painter)
    {
        if (Picture is null)
            return;
        if (Tiled)
            painter.Tile(Picture, Area, Color);
        else
            still.Draw(painter, Picture, Matrix3x2.CreateScale(Stretch(Picture)), Color);
    }

    protected override void OnDisabled() => still.Forget();

    private Vector2 Stretch(Picture picture) =>
        new((Size.X == 0 ? 1 : Size.X / picture.Size.X) * (Flip ? -1 : 1), Size.Y == 0 ? 1 : Size.Y / picture.Size.Y);
}
