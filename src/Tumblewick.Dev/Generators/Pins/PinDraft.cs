namespace Tumblewick.Dev.Generators.Pins;

/// <summary>A puzzle drawn from a seed: a vessel, a goal, a trouble with its remedy, and decoys. Only playing it tells whether it is any good.</summary>
public sealed class PinDraft
{
    private static readonly string[] Themes = ["Cave", "Temple", "Forest", "Desert", "Snow", "Sea", "Sky", "Meadow"];

    private readonly Vessel vessel;
    private readonly string theme;
    private readonly int facing;

    public PinDraft(int seed)
    {
        var dice = new Random(seed);
        do
            vessel = new Vessel(dice);
        while (!Furnish(dice));
        (theme, facing) = (Themes[dice.Next(Themes.Length)], dice.Next(3) == 0 ? -1 : 1);
    }

    public string[] Pins => [.. vessel.Bolts.Select(bolt => bolt.Name)];

    /// <summary>Whether something that neither pours nor rolls would land on the ramp, where nobody can tell if it will stay or slide.</summary>
    public bool Snags(string[] pulls) => Pins.Contains("Ramp") && pulls.TakeWhile(pin => pin != "Ramp")
        .Any(pin => vessel.Chambers.Find(chamber => chamber.Pin == pin)?.Holds?.Prefab is "Weight" or "Sword" or "Chest" or "Spider");

    /// <summary>The level's file. The pins that win come first, for the hint hand, and a dot on the next one's name stops it there.</summary>
    public string Write(string prefab, string[] solution, string[]? blunder = null)
    {
        var firstIdle = Pins.Except(solution).FirstOrDefault();
        var beloved = vessel.Chambers.Exists(chamber => chamber.Holds == Piece.Princess) ? ", Hero: {princess: Princess}" : "";
        string[] lines =
        [
            $"prefab: {prefab}",
            "with:",
            $"  theme: {theme}",
            $"  shell: {Line(vessel.Shell)}",
            .. vessel.Walls.Count > 0 ? ["  walls:"] : (string[])[],
            .. vessel.Walls.Select(wall => $"    - {Line(wall)}"),
            "/Map/Dynamic:",
            $"  /Hero: {{prefab: pin/Hero, at: {At(Vessel.HeroFloor + new Vector2(0, 0.54f))}{(facing < 0 ? ", scale: 1" : "")}{beloved}}}",
            .. vessel.Chambers.Where(chamber => chamber.Holds is not null).Select(Thing),
            .. solution.Union(Pins).Select(name => vessel.Bolts.Single(bolt => bolt.Name == name))
                .Select(bolt => $"  /{Named(bolt.Name)}: {{prefab: pin/Pin, with: {{ring: {At(bolt.Ring)}, tip: {At(bolt.Tip)}}}}}"),
            .. blunder is null ? (string[])[] : ["proof:", $"  solution: {Pulls(solution)}", $"  blunder: {Pulls(blunder)}"],
        ];
        return string.Join('\n', lines) + "\n";

        string Named(string pin) => pin == firstIdle ? pin + "." : pin;

        string Pulls(string[] pins) => $"[{string.Join(", ", pins.Select(pin => "pull " + Named(pin)))}]";
    }

    private bool Furnish(Random dice)
    {
        List<Piece> cast = [.. Piece.Goals[dice.Next(Piece.Goals.Length)].Union(Piece.Troubles[dice.Next(Piece.Troubles.Length)])];
        if (vessel.Bolts.Count is < 3 or > 5 || !cast.All(piece => Put(piece, vessel.Chambers, dice)))
            return false;
        if (Pins.Contains("FarDoor") && vessel.Chambers.Exists(chamber => chamber is { Place: Place.Vault, Holds: null }))
            return false;
        // A pin with nothing on it would be no puzzle; only the shelf has a use of its own, as a place to mix things.
        var empty = vessel.Chambers.FindAll(chamber => chamber is { Holds: null, Place: Place.Hopper or Place.Loft });
        return empty.Count == 0 || (empty.Count == 1 && Piece.Decoys[dice.Next(Piece.Decoys.Length)] is var decoy && !cast.Contains(decoy) && Put(decoy, empty, dice));
    }

    private static bool Put(Piece piece, List<Chamber> chambers, Random dice)
    {
        var free = chambers.FindAll(chamber => chamber.Holds is null && piece.Fits.Contains(chamber.Place));
        if (free.Count > 0)
            free[dice.Next(free.Count)].Holds = piece;
        return free.Count > 0;
    }

    private string Thing(Chamber chamber)
    {
        var piece = chamber.Holds!;
        var turned = facing < 0 && piece.Prefab is "Goblin" or "Archer" or "Spider" or "Princess" ? ", scale: [-1, 1]" : "";
        return $"  /{piece.Name}: {{prefab: pin/{piece.Prefab}, at: {At(chamber.Floor + new Vector2(0, piece.Height))}{piece.Fields}{turned}}}";
    }

    private string Line(IEnumerable<Vector2> points) => string.Join(' ', points.Select(point => Numbers(point, ",")));

    private string At(Vector2 point) => $"[{Numbers(point, ", ")}]";

    private string Numbers(Vector2 point, string comma) => $"{(point.X * facing) + 0:0.##}{comma}{point.Y:0.##}";
}
