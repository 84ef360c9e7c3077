namespace Tumblewick.Game.Modes.Pin;

/// <summary>The dark inside of a vessel's shell.</summary>
public sealed class BackWall : Renderer
{
    public required Walls walls;

    private readonly List<Shape> rooms = [];

    public override void Draw(Painter painter)
    {
        foreach (var room in rooms)
            painter.Fill(room, Color);
    }

    protected override void OnCreated() => rooms.AddRange(walls.shell.Select(line => new Shape().Add(line.Points, closed: true)));
}
