/*
 * The stock that PinDraft draws from: a goal and a trouble make the cast, and a decoy may fill a
 * hopper or loft left empty. Each piece lists the places that it fits; if one finds no free
 * chamber, the draft starts over with a new vessel. Draws go by position in the tables, so adding
 * or moving an entry changes what a seed yields.
 */
namespace Tumblewick.Dev.Generators.Pins;

/// <summary>Something that a generated puzzle can hold.</summary>
/// <param name="Height">Of its origin above the line that it stands on.</param>
/// <param name="Fields">What its line of the level file says besides.</param>
public sealed record Piece(string Prefab, string Name, float Height, Place[] Fits, string Fields = "")
{
    /// <summary>
    /// Static initializers run from top to bottom, so these two arrays must stay above the pieces,
    /// and the pieces above the tables that list them.
    /// </summary>
    private static readonly Place[] Held = [Place.Hopper, Place.Shelf, Place.Loft];
    private static readonly Place[] Guarded = [Place.Shelf, Place.Landing, Place.Cell, Place.Vault];

    /// <summary>
    /// The fields are pasted right behind the position in the level's line, hence the comma that
    /// they start with.
    /// </summary>
    public static Piece Water { get; } = new("Water", "blueWater", 0.65f, Held, ", with: {drops: 24}");

    public static Piece Lava { get; } = new("Lava", "Magma", 0.65f, [.. Held, Place.Cell], ", with: {drops: 22}");

    public static Piece Coins { get; } = new("Coins", "GoldSpawner", 0.7f, Held, ", GoldSpot: {amount: 27}");

    public static Piece Poison { get; } = new("Poison", "Poison", 0.7f, Held, ", ToxicCloud: {amount: 10}");

    public static Piece Frost { get; } = new("Frost", "Frost", 0.7f, Held, ", FrostCloud: {amount: 10}");

    public static Piece Boulder { get; } = new("Boulder", "Boulder", 0.5f, Held);

    public static Piece Weight { get; } = new("Weight", "Weight", 0.42f, Held);

    public static Piece Sword { get; } = new("Sword", "Sword", 0.12f, Held);

    public static Piece Goblin { get; } = new("Goblin", "Goblin", 0.54f, Guarded);

    public static Piece Archer { get; } = new("Archer", "Archer", 0.54f, Guarded);

    public static Piece Spider { get; } = new("Spider", "Spider", 0.44f, [.. Guarded, Place.Hopper]);

    public static Piece Chest { get; } = new("Chest", "Chest", 0.44f, [.. Held, Place.Vault]);

    public static Piece Princess { get; } = new("Princess", "Princess", 0.54f, [Place.Loft, Place.Vault]);

    public static Piece LavaWall { get; } = new("LavaWall", "LavaWall", 0.14f, [Place.Vault]);

    public static Piece BearTrap { get; } = new("BearTrap", "BearTrap", 0.14f, [Place.Hall, Place.Landing, Place.Cell]);

    /// <summary>
    /// An entry listed twice comes up twice as often: coins in 2 of 8 draws, the lava wall in 1.
    /// With the empty entry, the trouble is the whole puzzle.
    /// </summary>
    public static Piece[][] Goals { get; } = [[Coins], [Coins], [Chest], [Chest], [Princess], [Princess], [LavaWall, Sword], []];

    public static Piece[] Decoys { get; } = [Lava, Boulder, Poison, Frost, Weight, Spider];

    /// <summary>A danger with its remedy; for one that stands alone, the vessel has to provide.</summary>
    public static Piece[][] Troubles { get; } =
    [
        [Lava, Water], [Goblin, Sword], [Spider, Sword], [Goblin, Boulder], [Archer, Weight], [Spider, Weight], [Goblin, Lava, Water],
        [Archer, Lava, Water], [Spider, Lava, Water], [Goblin, BearTrap], [Lava], [Poison], [Goblin, Poison], [Spider, Frost], [Goblin, Spider, Lava],
    ];
}
