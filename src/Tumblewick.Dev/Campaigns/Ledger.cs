using Tumblewick.Dev.Play;

namespace Tumblewick.Dev.Campaigns;

/// <summary>What a campaign should have earned by the rules, reckoned apart from the game, and what it met on the way.</summary>
public sealed class Ledger
{
    public const int FirstWinCoins = 30;
    private const int LevelsToSettle = 50;

    private static readonly string[] MustBeMet =
        ["RatePanel", "NewChallengePanel", "FinishChallengePanel", "FinishEndlessPanel", "interstitial", "loss", "continue", "skip", "skin", "restart"];

    private readonly SortedDictionary<string, int> met = new(StringComparer.Ordinal);
    private readonly int[] passed = new int[Enum.GetValues<GameMode>().Length];

    /// <summary>The least and the most that the IQ may be. A new player starts with the gain of level 1.</summary>
    private Vector2 iq = new(80.35f, 80.45f);

    private string settledMemory = "not measured";

    public int Coins { get; set; }

    public void Note(string what) => met[what] = met.GetValueOrDefault(what) + 1;

    public void Passed(LevelId level, bool skipped)
    {
        passed[(int)level.Mode]++;
        Coins += FirstWinCoins;
        if (level.Mode == GameMode.Choice && !skipped)
            iq += level.Number < 100 ? new Vector2(0.35f, 0.45f) : level.Number < 200 ? new Vector2(0.15f, 0.25f) : new Vector2(0.05f, 0.1f);
        if (passed.Sum() == LevelsToSettle)
            settledMemory = Memory();
    }

    /// <summary>A level was lost from a full stock of hearts.</summary>
    public void Lost()
    {
        Note("loss");
        Expect("hearts after a loss", PrefInfo.TotalExtraLife() - 1, PrefInfo.GetHeart());
    }

    public void CheckCoins() => Expect("coins", Coins, PrefInfo.GetCoin());

    public void Audit(bool isWholeGame)
    {
        CheckCoins();
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            Expect($"the unlocked {mode} level", passed[(int)mode] + 1, PrefInfo.GetTotalUnlockedLevel(mode));
            if (isWholeGame)
                Expect($"{mode} levels passed", LevelManager.TotalLevels(mode), passed[(int)mode]);
        }
        if (PrefInfo.GetIQ() < iq.X || PrefInfo.GetIQ() > iq.Y)
            throw new PlayFailureException($"the IQ is {PrefInfo.GetIQ()}, not between {iq.X} and {iq.Y}");
        if (isWholeGame && MustBeMet.FirstOrDefault(what => !met.ContainsKey(what)) is { } missed)
            throw new PlayFailureException($"the way never led past a {missed}");
    }

    public override string ToString() =>
        $"{passed.Sum()} levels, {Coins} coins, IQ {PrefInfo.GetIQ():0.00}; {string.Join(", ", met.Select(each => $"{each.Key} x{each.Value}"))}; "
        + $"memory {settledMemory} after {LevelsToSettle} levels, {Memory()} at the end";

    /// <summary>What the process holds once its garbage has been collected and handed back.</summary>
    private static string Memory()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return $"{Environment.WorkingSet >> 20} MB (heap {GC.GetTotalMemory(forceFullCollection: true) >> 20})";
    }

    private static void Expect(string what, int wanted, int found)
    {
        if (found != wanted)
            throw new PlayFailureException($"{what}: {found}, where the rules give {wanted}");
    }
}
