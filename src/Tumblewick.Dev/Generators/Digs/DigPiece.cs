namespace Tumblewick.Dev.Generators.Digs;

/// <summary>One of the prefabs under dig/, in its place.</summary>
internal sealed record DigPiece(string Kind, Vector2 At, Room[] Rooms, string Settings = "")
{
    public const float StoneHeight = 0.36f;

    /// <summary>From a goblin down to the middle of the stone that he stands on.</summary>
    public static readonly Vector2 Underfoot = new(0, -0.3f - (StoneHeight / 2));

    public bool IsDeadly => Kind is "Pool" or "Thorn";

    public bool IsSolid => Kind is "Stone" or "Wall" or "Platform";

    /// <summary>The earth that it needs between itself and anything else.</summary>
    public float Clearance => IsSolid ? 0.02f : 0.16f;

    /// <summary>Where a tunnel that leads to it ends.</summary>
    public Vector2 Mouth => At + new Vector2(0, Kind switch { "Hero" => 0.95f, "Thorn" => 0.45f, _ => 0.65f });

    public static DigPiece Hero(float x, bool isHungry) =>
        new("Hero", new(x, -3.1f), [Room.Box(new(x, -2.74f), 1.44f, 1.5f)], isHungry ? "" : ", with: {clip: watch}");

    /// <summary>Food, a bomb, a weight, a block or a goblin, in its pocket.</summary>
    public static DigPiece Loose(string kind, Vector2 at) => kind == "Goblin" ? Goblin(at) : new(kind, at, [Room.Box(at + new Vector2(0, 0.1f), 0.76f, 0.7f)]);

    public static DigPiece Goblin(Vector2 at, float stroll = 0) => new("Goblin", at, [Room.Box(at + new Vector2(0, 0.22f), 0.8f + (2 * stroll), 1.05f)],
        stroll == 0 ? "" : $", with: {{room: [{0.8f + (2 * stroll):0.##}, 1.05], walks: Round, from: {-stroll}, to: {stroll}}}");

    public static DigPiece Thorn(Vector2 at) => new("Thorn", at, [Room.Disc(at, 0.5f)]);

    public static DigPiece Pool(Vector2 at, LiquidType liquid) =>
        new("Pool", at, [Room.Box(at + new Vector2(0, 0.35f), 1.44f, 0.98f)], $", with: {{liquid: {liquid}}}");

    /// <summary>A stone, or a cracked wall.</summary>
    public static DigPiece Bar(Vector2 at, float width, string kind = "Stone") =>
        new(kind, at, [Room.Box(at, width, StoneHeight)], $", with: {{size: [{width:0.##}, {StoneHeight}]}}");

    public static DigPiece Ramp(Vector2 at, float length, int degrees)
    {
        var half = Vector2.Transform(new Vector2((length / 2) - 0.1f, 0), Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));
        return new("Stone", at, [.. Room.Along([at - half, at + half], 0.26f)], $", rotation: {degrees}{Bar(at, length).Settings}");
    }

    public static DigPiece Platform(Vector2 at, float reach) => new("Platform", at, [Room.Box(at, (2 * reach) + 1.3f, 0.4f)],
        $", with: {{from: [{-reach}, 0], to: [{reach}, 0], shaft: [{(2 * reach) + 1.3f:0.##}, 0.4], pause: 1.5}}");
}
