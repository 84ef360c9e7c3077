namespace Tumblewick.Dev.Sheets;

/// <summary>Every picture of some art files, each fitted into a square, with its size in world units and a dot on its pivot.</summary>
public static class ArtSheet
{
    [Command("sheet art", "FILE... [--size PIXELS] --out FILE")]
    public static int Run(Arguments arguments)
    {
        var size = arguments.Number("size", 190);
        var sheet = new Sheet(Math.Max(1, 1600 / size));
        Easel.SetUp();
        var sprite = SceneObject.Create("Picture").Add(new Sprite());
        SceneObject.Create("Pivot").Add(new PivotDot());
        foreach (var picture in arguments.Words.SelectMany(Picture.AllIn))
        {
            sprite.Picture = picture;
            var side = 1.1f * Math.Max(picture.Size.X, picture.Size.Y);
            sheet.Add(Easel.Capture(Rect.Around(picture.Box.Center, new(side)), size), $"{picture.Name.Split('#')[^1]} {picture.Size.X:0.0}x{picture.Size.Y:0.0}");
        }
        return sheet.Save(arguments.Require("out"));
    }

    private sealed class PivotDot : Renderer
    {
        public override void Draw(Painter painter) => painter.FillCircle(Vector2.Zero, 2 / painter.PixelsPerUnit, Color.Hex(0xff00ff));
    }
}
