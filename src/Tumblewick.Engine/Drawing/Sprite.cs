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

    /// <summary>
    /// It draws nothing, but has the bitmaps made that it would be drawn from as it stands, so that it has them once it is drawn:
    /// one that is to take the place of others a moment later. Not for a tiled one.
    /// </summary>
    public bool Prepares { get; set; }

    /// <summary>What the sprite covers, in its object's space.</summary>
    public Rect Area => Picture is null ? default : Picture.Box.Transformed(Matrix3x2.CreateScale(Stretch(Picture)));

    public override void Draw(Painter painter)
    {
        if (Picture is null)
            return;
        if (Prepares)
            painter.Prepare(Picture, Matrix3x2.CreateScale(Stretch(Picture)), Color);
        else if (Tiled)
            painter.Tile(Picture, Area, Color);
        else
            still.Draw(painter, Picture, Matrix3x2.CreateScale(Stretch(Picture)), Color);
    }

    protected override void OnDisabled() => still.Forget();

    private (Picture? Picture, Vector2 Size, bool Tiled, bool Flip, bool Prepares, Color Color) asked;

    internal override bool AsksAsBefore()
    {
        var now = (Picture, Size, Tiled, Flip, Prepares, Color);
        var same = !Prepares && now == asked;
        asked = now;
        return same;
    }

    private Vector2 Stretch(Picture picture) =>
        new((Size.X == 0 ? 1 : Size.X / picture.Size.X) * (Flip ? -1 : 1), Size.Y == 0 ? 1 : Size.Y / picture.Size.Y);

    /// <summary>
    /// What the live sprites on and under an object show, as one picture in the space of that object or another, drawn in the order
    /// that the screen draws them; null if anything else is drawn there or nothing is, or if one is tiled, mirrored or not wholly
    /// opaque in its colour. In the space of an object that stands upright, the picture is drawn upright, from a bitmap of its own,
    /// where one turned by a quarter would be drawn from a turned copy of that.
    /// </summary>
    /// <param name="sprites">Gets the sprites that the picture shows, if it is given.</param>
    public static Picture? Composed(SceneObject root, SceneObject? space = null, List<Sprite>? sprites = null)
    {
        List<Gathered> parts = [];
        Matrix3x2.Invert((space ?? root).Matrix, out var toRoot);
        if (!Gather(root, 0) || parts.Count == 0)
            return null;
        parts.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Place.CompareTo(b.Place));
        var laid = new Picture.Part[parts.Count];
        for (var i = 0; i < laid.Length; i++)
            laid[i] = parts[i].Part;
        foreach (var each in parts)
            sprites?.Add(each.Sprite);
        return Picture.Composed(laid);

        bool Gather(SceneObject at, int order)
        {
            if (at.Opacity != 1)
                return false;
            foreach (var component in at.Components)
            {
                if (component is not Renderer { IsLive: true } renderer)
                    continue;
                if (renderer is not Sprite { Picture: { } picture, Tiled: false, Flip: false, Prepares: false, Color.A: 1 } sprite)
                    return false;
                parts.Add(new(order, parts.Count, sprite, new(picture, Matrix3x2.CreateScale(sprite.Stretch(picture)) * at.Matrix * toRoot, sprite.Color)));
            }
            foreach (var child in at.Children)
                if (child.IsOn && !Gather(child, order + child.Order))
                    return false;
            return true;
        }
    }

    /// <summary>A part of a composed picture, with where the screen would draw it among the others.</summary>
    private sealed record Gathered(int Order, int Place, Sprite Sprite, Picture.Part Part);
}
