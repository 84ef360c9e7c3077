/*
 * Turns random drafts into level files, for Dig levels without one and for the dig stage of a
 * Choice walk. Both go through Write, which draws demands, plans drafts, renders each as text and
 * drops those like a known layout. Proven then looks for a blunder that completes the proof, and
 * only text that passes is written to disk.
 */
using Tumblewick.Dev.Generators.Walks;
using Tumblewick.Dev.Play;
using Tumblewick.Dev.Proofs;

namespace Tumblewick.Dev.Generators.Digs;

/// <summary>Writes dig puzzles into levels that have no file yet. Each is unlike all others, and its proof holds.</summary>
public static class DigCommands
{
    private const int DemandsTried = 20;
    private const int DraftsForADemand = 3000;
    private const int ProofsForADemand = 12;

    [Command("generate Dig", "[--from N] [--to N] [--seed S]  (fills those numbers that have no file)")]
    public static int Levels(Arguments arguments)
    {
        var (from, to) = (arguments.Number("from", 1), arguments.Number("to", DigDemands.Hardest));
        var missing = LevelId.AllOf(GameMode.Dig).Where(level => level.Number >= from && level.Number <= to && !level.Exists);
        // All stops at the first level that finds no puzzle, so later numbers are not tried and
        // the exit code is 1; with nothing missing it is 0.
        return missing.All(level =>
        {
            var number = level.Number;
            // The first test wins: 33 gets three floors although it also divides by 3, 12 gets
            // two, and 13 gets one.
            var floors = number > 20 && number % 5 == 3 ? 3 : number > 10 && number % 3 == 0 ? 2 : 1;
            var look = number / 2 % 2 == 0 ? TypeMap.Desert : TypeMap.Frozen;
            return Write(level, number, floors, [], arguments.Number("seed", 1), (draft, _) => DigPage.Level(draft, floors, look, night: number % 7 == 0));
        }) ? 0 : 1;
    }

    /// <summary>Writes a Choice level that is a walk to a new dig stage.</summary>
    internal static bool WriteWalk(LevelId level, Landscape landscape, int difficulty, int seed) =>
        Write(level, difficulty, 1, ["stage 1"], seed, (draft, random) => DigPage.Walk(draft, landscape, difficulty == DigDemands.Teaching, random));

    private static bool Write(LevelId level, int difficulty, int floors, string[] opening, int seed, Func<DigDraft, Random, string> page)
    {
        // The level is mixed into the seed so that one seed gives different levels different
        // puzzles, and the same ones on a repeat.
        var random = new Random((((seed * 1000) + level.Number) * 4) + (int)level.Mode);
        var others = DigLayout.All();
        for (var round = 0; round < DemandsTried; round++)
        {
            var demands = DigDemands.At(difficulty, floors, random);
            // Drafts are planned lazily, one for each pass, and share one random sequence with the
            // page. The limit of twelve counts planned drafts, including those dropped as too
            // alike.
            foreach (var draft in Enumerable.Range(0, DraftsForADemand).Select(_ => new DigDraft(demands, random)).Where(draft => draft.Plan()).Take(ProofsForADemand))
            {
                var text = $"# Generated at difficulty {difficulty} from seed {seed}.\n{page(draft, random)}";
                var layout = new DigLayout(text);
                if (others.Any(other => other.Layout.IsLike(layout)) || Proven(level, text, opening, draft, demands) is not { } proven)
                    continue;
                File.WriteAllText(ContentFiles.FullPath(level.File), proven);
                Console.WriteLine(ContentFiles.Shown(level.File));
                return true;
            }
        }
        Console.Error.WriteLine($"{level}: no puzzle was found; try another seed");
        return false;
    }

    /// <summary>The text with a proof that holds on six seeds or more, with one of the likely blunders; null if there is none.</summary>
    private static string? Proven(LevelId level, string text, string[] opening, DigDraft draft, DigDemands demands)
    {
        // LayMainWay adds the first pieces and passes its falling thing ahead of the goal, so this
        // is where the main way starts.
        var start = draft.Pieces[0].At;
        var intoHarm = draft.Pieces.Where(piece => piece.IsDeadly).OrderByDescending(piece => piece.At.Y).Take(2)
            .Select(piece => DigDraft.Dig([piece.Mouth, start - new Vector2(0, 0.45f), start]));
        foreach (var blunder in intoHarm.Prepend("plunge"))
        {
            // Plunge is tried first as the blunder. If a later one is needed, plunge is listed as
            // futile instead, except in a lesson, where one straight stroke wins.
            var futile = blunder == "plunge" || demands.IsLesson ? "" : Line("futile", ["plunge"]);
            var whole = ContentFiles.Drafts[level.File] = $"{text}proof:\n{Line("solution", draft.Solution)}{Line("blunder", [blunder])}{futile}";
            // A platform lets luck in, so it takes more runs to rule that out.
            var fault = Enumerable.Range(0, demands.Barrier == Barrier.Platform ? 12 : 2).Select(run => Prover.Fault(level, 1 + (3 * run))).FirstOrDefault(each => each is not null);
            ContentFiles.Drafts.Clear();
            if (fault is null)
                return whole;
            // Another blunder can mend only a fault in the blunder; any other fault gives up the
            // draft.
            if (!fault.StartsWith("blunder", StringComparison.Ordinal))
                break;
        }
        return null;

        // The opening goes before the gestures, so a walk's line reads "blunder: [stage 1,
        // plunge]".
        string Line(string name, IEnumerable<string> gestures) => $"  {name}: [{string.Join(", ", opening.Concat(gestures))}]\n";
    }
}
