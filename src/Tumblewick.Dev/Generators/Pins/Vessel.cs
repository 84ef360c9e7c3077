/*
 * Draws a puzzle's outline, inner walls, pins and empty chambers at random; PinDraft then fills
 * the chambers and writes it all down. The constructor builds from the ground up, because each
 * step carries the side walls on from where the last one stopped, and the height at which the
 * shaft ends shapes the hoppers. All choices come from one Random, so a seed keeps its vessel only
 * while the draws keep their number and order.
 */
namespace Tumblewick.Dev.Generators.Pins;

/// <summary>A vessel put together from three storeys: rooms on the ground, a shaft above the middle one, and hoppers on top. The hero is on the left.</summary>
public sealed class Vessel
{
    public const float Floor = -3.1f;
    private const float Side = 2;
    private const float Shaft = 0.68f;
    private const float Ceiling = -1.4f;
    private const float Throat = 0.35f;
    private const float Brim = 3.15f;
    private const float Wing = (Side + Shaft) / 2;

    private readonly Random dice;

    /// <summary>The height of the roof's ridge; 0 leaves the top open.</summary>
    private readonly float roof;

    /// <summary>The two sides of the outer wall, from the floor up.</summary>
    private readonly List<Vector2> left = [new(-Side, Floor)], right = [new(Side, Floor)];

    public Vessel(Random dice)
    {
        this.dice = dice;
        roof = Pick(0, 0, Brim, Brim + 0.3f);
        AddRooms();
        AddHoppers(AddShaft());
    }

    public static Vector2 HeroFloor => new(-1.4f, Floor);

    /// <summary>
    /// Runs down the left side, along the floor and up the right; with a roof it goes on over the
    /// ridge and back to the first point.
    /// </summary>
    public IEnumerable<Vector2> Shell => Enumerable.Reverse(left).Concat(right).Concat(roof > 0 ? [new(0, roof), left[^1]] : []);

    public List<Vector2[]> Walls { get; } = [];

    public List<Bolt> Bolts { get; } = [];

    public List<Chamber> Chambers { get; } = [];

    private float Pick(params float[] choices) => choices[dice.Next(choices.Length)];

    private void AddRooms()
    {
        // A near door alone makes the middle room a Landing and the far one a Vault. Without a
        // near door the middle is a Hall, even if there is a far door.
        var (near, far) = (dice.Next(3) > 0, dice.Next(5) < 2);
        if (near)
            Bolts.Add(new("NearDoor", new(-Shaft, Floor), new(-Shaft, Ceiling)));
        if (far)
            Bolts.Add(new("FarDoor", new(Shaft, Floor), new(Shaft, Ceiling)));
        Chambers.Add(new(!near ? Place.Hall : far ? Place.Cell : Place.Landing, new(0, Floor)));
        Chambers.Add(new(near || far ? Place.Vault : Place.Nook, new(1.42f, Floor)));
    }

    /// <summary>Returns the height at which the shaft ends.</summary>
    private float AddShaft()
    {
        var eaves = Ceiling - Pick(0, 0.15f, 0.3f);
        var annex = dice.Next(5);
        AddWing(left, -1, eaves, loft: annex == 0);
        if (annex == 1)
            return AddRamp();
        AddWing(right, 1, eaves, loft: annex == 2);
        // A loft on the left is in the way of a pin from that side, so the shelf's pin then enters
        // from the right.
        if (dice.Next(3) > 0)
            AddShelf("Shelf", -0.95f, from: annex == 0 ? 1 : -1, Place.Shelf);
        return Throat;
    }

    private void AddWing(List<Vector2> wall, int side, float eaves, bool loft)
    {
        if (!loft)
        {
            wall.AddRange([new(side * Side, eaves), new(side * Shaft, Ceiling)]);
            return;
        }
        // The loft's pin is its floor and also the ceiling of the outer room, so pulling it drops
        // what it holds into that room.
        wall.AddRange([new(side * Side, 0.05f), new(side * Shaft, 0.05f)]);
        Walls.Add([new(side * Shaft, 0.05f), new(side * Shaft, Ceiling)]);
        Bolts.Add(new("Loft", new(side * Side, Ceiling), new(side * Shaft, Ceiling)));
        Chambers.Add(new(Place.Loft, new(side * Wing, Ceiling), "Loft"));
    }

    /// <summary>A slanted pin that sends whatever falls into a pit beside the shaft.</summary>
    private float AddRamp()
    {
        const float top = 0.85f;
        right.AddRange([new(Side, 0.45f), new(Shaft, top)]);
        // Leaves the shaft open on the right from -0.3 up to 0.85, with the ramp's tip resting on
        // the lower edge, and closes the pit off from the room below.
        Walls.Add([new(Shaft, -0.3f), new(Shaft, Ceiling), new(Side, Ceiling)]);
        Bolts.Add(new("Ramp", new(-Shaft, 0.25f), new(Shaft, -0.3f)));
        return top;
    }

    private void AddShelf(string name, float height, int from, Place place)
    {
        Bolts.Add(new(name, new(from * Shaft, height), new(-from * Shaft, height)));
        Chambers.Add(new(place, new(0, height), name));
    }

    private void AddHoppers(float throat)
    {
        // Equal only if no ramp was built, as AddShaft returns the constant itself. Above a ramp,
        // a lower hopper at 0.5 would lie across the pit's opening.
        if (throat == Throat && dice.Next(3) == 0)
        {
            AddShelf("Lower", 0.5f, from: 1, Place.Hopper);
            AddShelf("Upper", 1.85f, from: -1, Place.Hopper);
            var flare = Pick(Shaft, 1.1f, 1.4f);
            AddToBoth([new(Shaft, 2.2f), new(flare, 2.8f), new(flare, Brim)]);
            return;
        }
        var (width, height) = throat == Throat ? (Pick(1.45f, 1.7f, Side), Pick(1.5f, 1.7f)) : (Pick(1.45f, 1.6f), 1.75f);
        var belly = width < Side ? Pick(0, 0.25f) : 0;
        AddToBoth([new(Shaft, throat), new(width, height), .. belly > 0 ? [new(width + belly, 2.55f)] : (Vector2[])[], new(width - belly, Brim)]);
        Walls.Add([new(0, Math.Max(roof, Brim)), new(0, height)]);
        foreach (var (name, side) in new[] { ("NearHopper", -1), ("FarHopper", 1) })
        {
            // The tips stop short of the middle, at 0.058 for a width of 1.45, so the two pins do
            // not meet.
            Bolts.Add(new(name, new(side * width, height), new(side * 0.04f, height)));
            Chambers.Add(new(Place.Hopper, new(side * width / 2, height), name));
        }
    }

    private void AddToBoth(Vector2[] onTheRight)
    {
        // After a ramp the right side already ends in the first point, (0.68, 0.85), which is
        // therefore skipped here; the left side still needs it.
        right.AddRange(onTheRight.Except(right).ToList());
        left.AddRange(onTheRight.Distinct().Select(point => point with { X = -point.X }));
    }
}
