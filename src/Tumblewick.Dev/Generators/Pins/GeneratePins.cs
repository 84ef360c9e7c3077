/*
 * Fills missing level files with pin puzzles drawn from seeds. Run sifts the seeds by number of
 * pins and by print, then hands them in batches to workers, where Serve has PinJudge play each
 * draft. Only the seed goes out, so both sides must build the same draft from it. The prints of
 * saved puzzles join those taken, which keeps new puzzles unlike one another too.
 */
using Tumblewick.Dev.Play;

namespace Tumblewick.Dev.Generators.Pins;

/// <summary>Writes new pin puzzles, each unlike all that there are, as Block levels or as stages for Choice levels.</summary>
public static class GeneratePins
{
    private const int Batch = 24;
    private const string Rejected = "-";

    [Command("generate pins", "(Block N... | stages A-B) [--seed S] [--pulls 3] [--jobs N]  (fills those numbers that have no file)")]
    public static int Run(Arguments arguments)
    {
        var isStage = arguments.Word(0) == "stages";
        // A single number is a range of itself: 12 gives just 12, while 3-6 gives Range(3, 4),
        // which is 3, 4, 5, 6.
        var numbers = arguments.Words.Skip(1).Select(word => word.Split('-').Select(arguments.Parse<int>).ToArray())
            .SelectMany(range => Enumerable.Range(range[0], range[^1] - range[0] + 1));
        var files = new Queue<string>(numbers.Select(number => isStage ? $"prefabs/pin/stages/{number}.yaml" : new LevelId(GameMode.Block, number).File)
            .Where(file => !ContentFiles.Exists(file)));
        var pulls = arguments.Number("pulls", 3);
        HashSet<string> taken = [.. PinFingerprint.Files.Select(file => PinFingerprint.Of(ContentFiles.ReadYaml(file)))];
        var jobs = arguments.Number("jobs", Environment.ProcessorCount);
        // Evaluated lazily as each batch is drawn, so it sees prints saved from earlier batches,
        // but not those from its own.
        var seeds = Enumerable.Range(arguments.Number("seed", 1), 100_000).Where(seed => new PinDraft(seed).Pins.Length >= pulls && !taken.Contains(Print(seed)));

        foreach (var batch in seeds.Chunk(Batch * jobs).TakeWhile(_ => files.Count > 0))
            foreach (var (seed, answer) in batch.Zip(Workers.Map([.. batch.Select(seed => $"{seed}")], jobs, "generate-pins-worker", "--pulls", $"{pulls}")))
            {
                if (answer is null)
                    throw new UsageException($"The judging of seed {seed} broke off.");
                // Two seeds of one batch may share a print, hence this second check. A rejected
                // draft leaves its print free.
                if (answer == Rejected || !taken.Add(Print(seed)))
                    continue;
                Save(files.Dequeue(), $"# Generated from seed {seed}.\n" + answer.Replace('|', '\n').Replace("pin/Level", isStage ? "pin/Stage" : "pin/Level"));
                if (files.Count == 0)
                    break;
            }
        return files.Count == 0 ? 0 : 1;
    }

    [Command("generate-pins-worker", "--pulls N  (for generate itself: judges the draft of each seed on standard input)")]
    public static int Serve(Arguments arguments)
    {
        // An answer must fit on one line, so | stands for the line break until Run turns it back.
        while (Console.ReadLine() is { } seed)
            Console.WriteLine(PinJudge.Judge(new PinDraft(arguments.Parse<int>(seed)), arguments.Number("pulls", 3))?.Replace('\n', '|') ?? Rejected);
        return 0;
    }

    private static string Print(int seed) => PinFingerprint.Of(Node.Parse(new PinDraft(seed).Write("pin/Level", [])));

    private static void Save(string file, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(ContentFiles.FullPath(file))!);
        File.WriteAllText(ContentFiles.FullPath(file), text);
        Console.WriteLine(ContentFiles.Shown(file));
    }
}
