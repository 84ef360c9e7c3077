namespace Tumblewick.Dev.Generators.Digs;

/// <summary>A field of earth as it is planned: its pieces, and the tunnels of its solution, which must stay clear.</summary>
internal sealed class DigSite(int floors)
{
    public const float Side = 2.6f, Bottom = -3.5f;
    private const float TunnelRadius = 0.35f;

    private readonly List<Room> tunnels = [];

    public float Top { get; } = (CameraShake.FloorHeight * floors) - 2.5f;

    public List<DigPiece> Pieces { get; } = [];

    public bool Fits(DigPiece piece, Vector2? junction = null) => piece.Rooms.All(room =>
        room.Core.Min.X - room.Radius >= -Side - 0.01f && room.Core.Max.X + room.Radius <= Side + 0.01f
        && room.Core.Min.Y - room.Radius >= Bottom - 0.01f && (room.Core.Max.Y + room.Radius <= Top - 0.3f || piece.At.Y > Top)
        && tunnels.All(tunnel => room.GapTo(tunnel) >= piece.Clearance || IsAt(tunnel, junction))
        && Pieces.All(other => other.Rooms.All(theirs => room.GapTo(theirs) >= Between(piece, other))));

    /// <summary>A new tunnel may meet others, and pieces, only around its junction.</summary>
    public bool Fits(IReadOnlyList<Vector2> way, Vector2? junction = null) => Room.Along(way, TunnelRadius).All(room =>
        Math.Abs(room.Core.Min.X) <= Side - TunnelRadius
        && (IsAt(room, junction)
            || (tunnels.All(tunnel => room.GapTo(tunnel) >= 0.15f) && Pieces.All(piece => piece.Rooms.All(theirs => room.GapTo(theirs) >= piece.Clearance)))));

    public bool TryAdd(DigPiece piece)
    {
        var fits = Fits(piece);
        if (fits)
            Pieces.Add(piece);
        return fits;
    }

    public void Add(IReadOnlyList<Vector2> way, params DigPiece[] pieces)
    {
        tunnels.AddRange(Room.Along(way, TunnelRadius));
        Pieces.AddRange(pieces);
    }

    private static bool IsAt(Room room, Vector2? junction) => junction is { } point && Vector2.Distance(room.Core.Center, point) < 1.3f;

    // Obstacles may touch one another, to make a row.
    private static float Between(DigPiece one, DigPiece other) =>
        one.IsDeadly && other.IsDeadly ? -0.02f : Math.Min(one.Clearance, other.Clearance);
}
