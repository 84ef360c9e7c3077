namespace Tumblewick.Game.Modes.Pin;

/// <summary>Draws the groove that a pad runs in.</summary>
public sealed class Rail : Renderer
{
    public required SceneObject from, to;

    public override void Draw(Painter painter) => painter.Line(from.LocalPosition, to.LocalPosition, 0.09f, Color);
}
