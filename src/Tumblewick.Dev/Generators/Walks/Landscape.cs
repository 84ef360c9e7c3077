namespace Tumblewick.Dev.Generators.Walks;

/// <summary>A scenery with all that suits it: the ground underfoot, tall and low decor, the earth to dig, and the scenes of pipe puzzles.</summary>
internal sealed record Landscape(string Scenery, string Theme, FootStep Steps, TypeMap Earth, string[] Tall, string[] Low, string[] PipeScenes)
{
    public static Landscape[] All { get; } =
    [
        new("Meadow", "meadow", FootStep.Grass, TypeMap.Desert, ["tree", "apple-tree", "cottage"], ["bush", "flowers", "rock", "fence", "hay", "sign"],
            ["Orchard", "Farm", "Cottage", "Garden", "Paddock"]),
        new("Forest", "forest", FootStep.Grass, TypeMap.Desert, ["pine", "oak", "dead-tree"], ["fern", "mushrooms", "stump", "log", "bush"],
            ["Blossom", "Chomper, liquid: Poison", "Bees", "Skeletons, liquid: Lava", "Bees, liquid: Poison"]),
        new("Desert", "desert", FootStep.Sand, TypeMap.Desert, ["cactus", "palm", "obelisk"], ["round-cactus", "dry-grass", "bones", "urn", "rock"],
            ["Drought", "Mummies, liquid: Lava", "Oasis"]),
        new("Snow", "snow", FootStep.Sand, TypeMap.Frozen, ["pine", "igloo", "bare-tree", "lamp"], ["drift", "ice", "rock", "fence", "bush"],
            ["Snowman, liquid: Lava", "Winter, liquid: Lava", "Snowman"]),
        new("Beach", "sea", FootStep.Sand, TypeMap.Desert, ["palm", "parasol"], ["barrel", "shell", "starfish", "sandcastle", "rock"], ["Lightning"]),
        new("Sky", "sky", FootStep.Sand, TypeMap.Frozen, ["pillar", "beanstalk", "balloons"], ["puff", "flag", "sign"], []),
        new("Cave", "cave", FootStep.Floor, TypeMap.Frozen, ["stalagmite", "crystals", "torch"], ["amethyst", "stones", "mushrooms", "bones", "cart"], ["Crypt, liquid: Lava"]),
        new("Temple", "temple", FootStep.Floor, TypeMap.Desert, ["pillar", "broken-pillar", "idol"], ["urn", "brazier", "blocks", "stones"], ["Tomb, liquid: Lava"]),
    ];

    /// <summary>The name of its backdrop and its pin theme.</summary>
    public string Backdrop => char.ToUpperInvariant(Theme[0]) + Theme[1..];

    /// <summary>A level file up to the gate's first child, which is to follow at an indent of four.</summary>
    public string Walk(GameMode mode, Random random) => $$"""
        prefab: choice/Walk
        with: {mode: {{mode}}, scenery: {{Scenery}}, ambience: {{Theme}}, steps: {{Steps}}, behind: decor/{{Theme}}#{{random.Pick(Tall)}}, ahead: decor/{{Theme}}#{{random.Pick(Low)}}}
        /Map/Dynamic:
          /Gate:

        """;
}
