namespace Tumblewick.Game.Modes.Pin;

/// <summary>The dark inside of a vessel's shell.</summary>
public sealed class BackWall : Renderer
{
    public required Walls walls;

    private readonly List<Shape> rooms = [];
    private readonly StillDrawing still = new();
    private Action<Painter>? paint;
    private Rect area;

    public override void Draw(Painter painter) => still.Draw(painter, area, paint ??= Paint);

    protected override void OnDisabled() => still.Forget();

    private void Paint(Painter painter)
    {
        foreach (var room in rooms)
            painter.Fill(room, Color);
    }

    protected override void OnCreated()
    {
        rooms.AddRange(walls.shell.Select(line => new Shape().Add(line.Points, closed: true)));
        foreach (var room in rooms)
            area = area == default ? room.Bounds : new(Vector2.Min(area.Min, room.Bounds.Min), Vector2.Max(area.Max, room.Bounds.Max));
    }
}
