/*
 * Turns a planned dig puzzle into level text, either as a level of its own or as a stage within a
 * walk. Both forms take their settings from Goals and one line for each piece from Lines. Nothing
 * is checked or saved here; the caller gets a string.
 */
using Tumblewick.Dev.Generators.Walks;

namespace Tumblewick.Dev.Generators.Digs;

/// <summary>Writes a draft as a level file, all but its proof.</summary>
internal static class DigPage
{
    public static string Level(DigDraft draft, int floors, TypeMap look, bool night) => $$"""
        prefab: dig/{{look}}
        with: {floors: {{floors}}, {{Goals(draft, night)}}}
        /Map/Dynamic:
        {{Lines(draft, "  ")}}
        """;

    /// <summary>A Choice level: a short walk to the puzzle.</summary>
    public static string Walk(DigDraft draft, Landscape landscape, bool teaches, Random random)
    {
        // The hand swipes from the first piece to the mouth of the second, so a draft has to list
        // a food first and the hero next.
        var (food, hero) = (draft.Pieces[0].At, draft.Pieces[1].Mouth);
        var hand = $"        /Tutorial: {{prefab: tutorials/Swipe, with: {{from: [{food.X:0.##}, {food.Y:0.##}], to: [{hero.X:0.##}, {hero.Y:0.##}]}}}}\n";
        return $$$"""
            {{{landscape.Walk(GameMode.Dig, random)}}}    /Puzzle:
                  prefab: dig/Stage
                  with: {look: {{{landscape.Earth}}}, scenery: {{{landscape.Scenery}}}, ambience: {{{landscape.Theme}}}, {{{Goals(draft, night: false)}}}}
                  /Map/Dynamic:
            {{{Lines(draft, "        ")}}}{{{(teaches ? hand : "")}}}
            """;
    }

    private static string Goals(DigDraft draft, bool night) =>
        $"food: {draft.Pieces.Count(piece => piece.Kind == "Food")}, monsters: {draft.Pieces.Count(piece => piece.Kind == "Goblin")}{(night ? ", night: true" : "")}";

    /// <summary>
    /// The first of a kind gets the bare name and later ones a number, as in Food, Food2, Food3,
    /// which keeps the keys apart. DigLayout finds pieces by this very order and spacing of prefab
    /// and at.
    /// </summary>
    private static string Lines(DigDraft draft, string indent) => string.Concat(draft.Pieces.GroupBy(piece => piece.Kind).SelectMany(kind => kind.Select((piece, i) =>
        $"{indent}/{kind.Key}{(i > 0 ? i + 1 : null)}: {{prefab: dig/{kind.Key}, at: [{Tidy(piece.At.X)}, {Tidy(piece.At.Y)}]{piece.Settings}}}\n")));

    // Adding zero turns -0 into 0.
    private static float Tidy(float number) => MathF.Round(number, 2) + 0f;
}
