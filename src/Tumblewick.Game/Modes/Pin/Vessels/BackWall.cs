/*
 * Fills the area within each of the walls' shell lines, using only their authored points, so it
 * does not matter whether the walls have been created first.
 */
namespace Tumblewick.Game.Modes.Pin;

/// <summary>The dark inside of a vessel's shell.</summary>
public sealed class BackWall : StillRenderer
{
    public required Walls walls;

    private readonly List<Shape> rooms = [];
    private Rect reach;

    protected override Rect Reach => reach;

    protected override void Paint(Painter painter)
    {
        foreach (var room in rooms)
            painter.Fill(room, Color);
    }

    protected override void OnCreated()
    {
        rooms.AddRange(walls.shell.Select(line => new Shape().Add(line.Points, closed: true)));
        // An empty reach stands for no room yet; merging with it would drag in the origin, so a
        // room from (1,1) to (2,2) would reach back to (0,0).
        foreach (var room in rooms)
            reach = reach == default ? room.Bounds : new(Vector2.Min(reach.Min, room.Bounds.Min), Vector2.Max(reach.Max, room.Bounds.Max));
    }
}
