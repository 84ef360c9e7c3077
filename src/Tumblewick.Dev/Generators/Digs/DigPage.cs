namespace Tumblewick.Dev.Generators.Digs;

/// <summary>Writes a draft as a level file, all but its proof.</summary>
internal static class DigPage
{
    /// <summary>For each scenery: its theme, the ground under the walker's feet, the look of the earth, and tall and low decor.</summary>
    private static readonly Dictionary<string, (string Theme, FootStep Steps, TypeMap Look, string[] Tall, string[] Low)> sceneries = new()
    {
        ["Meadow"] = ("meadow", FootStep.Grass, TypeMap.Desert, ["tree", "apple-tree", "cottage"], ["bush", "flowers", "rock", "fence", "hay", "sign"]),
        ["Forest"] = ("forest", FootStep.Grass, TypeMap.Desert, ["pine", "oak", "dead-tree"], ["fern", "mushrooms", "stump", "log", "bush"]),
        ["Desert"] = ("desert", FootStep.Sand, TypeMap.Desert, ["cactus", "palm", "obelisk"], ["round-cactus", "dry-grass", "bones", "urn", "rock"]),
        ["Snow"] = ("snow", FootStep.Sand, TypeMap.Frozen, ["pine", "igloo", "bare-tree", "lamp"], ["drift", "ice", "rock", "fence", "bush"]),
        ["Beach"] = ("sea", FootStep.Sand, TypeMap.Desert, ["palm", "parasol"], ["barrel", "shell", "starfish", "sandcastle", "rock"]),
        ["Sky"] = ("sky", FootStep.Sand, TypeMap.Frozen, ["pillar", "beanstalk", "balloons"], ["puff", "flag", "sign"]),
        ["Cave"] = ("cave", FootStep.Floor, TypeMap.Frozen, ["stalagmite", "crystals", "torch"], ["amethyst", "stones", "mushrooms", "bones", "cart"]),
        ["Temple"] = ("temple", FootStep.Floor, TypeMap.Desert, ["pillar", "broken-pillar", "idol"], ["urn", "brazier", "blocks", "stones"]),
    };

    public static bool Knows(string scenery) => sceneries.ContainsKey(scenery);

    public static string Level(DigDraft draft, int floors, TypeMap look, bool night) => $$"""
        prefab: dig/{{look}}
        with: {floors: {{floors}}, {{Goals(draft, night)}}}
        /Map/Dynamic:
        {{Lines(draft, "  ")}}
        """;

    /// <summary>A Choice level: a short walk to the puzzle.</summary>
    public static string Walk(DigDraft draft, string scenery, bool night, bool teaches, Random random)
    {
        var (theme, steps, look, tall, low) = sceneries[scenery];
        low = [.. low.OrderBy(_ => random.Next())];
        var (food, hero) = (draft.Pieces[0].At, draft.Pieces[1].Mouth);
        var hand = $"        /Tutorial: {{prefab: tutorials/Swipe, with: {{from: [{food.X:0.##}, {food.Y:0.##}], to: [{hero.X:0.##}, {hero.Y:0.##}]}}}}\n";
        return $$$"""
            prefab: choice/Level
            with: {start: -3, ambience: {{{theme}}}, steps: {{{steps}}}}
            /Map/Static/Scenery:
              prefab: scenery/{{{scenery}}}
              with: {night: {{{(night ? "true" : "false")}}}}
              /Near: {at: [{{{random.Between(-4.8f, -4.2f)}}}, -1.35], order: -10, Sprite: decor/{{{theme}}}#{{{low[0]}}}}
              /Tall: {at: [{{{random.Between(-1.4f, -0.2f)}}}, -1.35], order: -10, Sprite: decor/{{{theme}}}#{{{random.Pick(tall)}}}}
              /Far: {at: [{{{random.Between(2.2f, 2.9f)}}}, -1.35], order: -10, Sprite: decor/{{{theme}}}#{{{low[1]}}}}
            /Map/Dynamic:
              /Save1: {prefab: choice/SavePoint, with: {x: -3}}
              /Gate1:
                prefab: choice/Gate
                with: {x: 1, mode: Dig}
                /Puzzle:
                  prefab: dig/Stage
                  with: {look: {{{look}}}, scenery: {{{scenery}}}, ambience: {{{theme}}}, {{{Goals(draft, night)}}}}
                  /Map/Dynamic:
            {{{Lines(draft, "        ")}}}{{{(teaches ? hand : "")}}}
            """;
    }

    private static string Goals(DigDraft draft, bool night) =>
        $"food: {draft.Pieces.Count(piece => piece.Kind == "Food")}, monsters: {draft.Pieces.Count(piece => piece.Kind == "Goblin")}{(night ? ", night: true" : "")}";

    private static string Lines(DigDraft draft, string indent) => string.Concat(draft.Pieces.GroupBy(piece => piece.Kind).SelectMany(kind => kind.Select((piece, i) =>
        $"{indent}/{kind.Key}{(i > 0 ? i + 1 : null)}: {{prefab: dig/{kind.Key}, at: [{Tidy(piece.At.X)}, {Tidy(piece.At.Y)}]{piece.Settings}}}\n")));

    // Adding zero turns -0 into 0.
    private static float Tidy(float number) => MathF.Round(number, 2) + 0f;
}
