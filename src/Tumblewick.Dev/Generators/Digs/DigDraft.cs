namespace Tumblewick.Dev.Generators.Digs;

/// <summary>Plans a puzzle from its solution: first the tunnels, then the obstacles that leave little else open.</summary>
internal sealed partial class DigDraft(DigDemands demands, Random random)
{
    private const float Widest = 1.9f;

    /// <summary>The least fall for each unit across: a ball rolls on a gentle slope, but goblins and blocks have to slide.</summary>
    private const float RollingSlope = 0.26f, SlidingSlope = 0.6f;

    private readonly DigSite site = new(demands.Floors);
    private readonly LiquidType liquid = random.Pick(Enum.GetValues<LiquidType>());

    /// <summary>Where the main way crosses the rows of obstacles, from the top.</summary>
    private readonly List<Vector2> gaps = [];

    private readonly List<Vector2> mainWay = [];

    public List<DigPiece> Pieces => site.Pieces;

    public List<string> Solution { get; } = [];

    /// <summary>False if there was no room for all that is demanded.</summary>
    public bool Plan()
    {
        if (!LayMainWay() || !LayBarrier() || !demands.Errands.Where(chore => chore != "Food").All(chore => Retry(() => LayErrand(chore))))
            return false;
        DigMainWay();
        if (!demands.Errands.Where(chore => chore == "Food").All(_ => Retry(LaySecondHelping)))
            return false;
        Obstruct();
        return demands.Barrier == Barrier.None || IsOnlyWay(gaps[0]);
    }

    public static string Dig(IEnumerable<Vector2> points) => "dig " + string.Join(' ', points.Select(point => $"{point.X:0.##} {point.Y:0.##}"));

    private static bool Retry(Func<bool> attempt) => Enumerable.Range(0, 150).Any(_ => attempt());

    private static bool Descends(List<Vector2> way, string chore) => way.Zip(way.Skip(1)).All(leg =>
        leg.First.Y - leg.Second.Y >= Math.Abs(leg.First.X - leg.Second.X) * (chore is "Goblin" or "Block" ? SlidingSlope : RollingSlope));

    /// <summary>The start of a tunnel, which takes the floor from under a thing.</summary>
    private static List<Vector2> Leaving(Vector2 start) => [start, start - new Vector2(0, 0.45f)];

    private static List<Vector2> Reaching(DigPiece goal) => [goal.Mouth + new Vector2(0, 0.35f), goal.Mouth];

    private bool LayMainWay()
    {
        var x = random.Between(-Widest, Widest);
        var side = x > 0 ? -1 : 1;
        var first = DigPiece.Loose(demands.Main, new(x, site.Top + 0.25f));
        mainWay.AddRange(Leaving(first.At));
        var hasRoomyBarrier = demands.Barrier is Barrier.CrackedWall or Barrier.Plug;
        var rows = demands.IsLesson ? 0 : (2 * demands.Floors) - (hasRoomyBarrier ? 1 : 0);
        var highest = site.Top - (demands.Barrier == Barrier.CrackedWall ? 2.5f : 1.5f);
        for (var row = 0; row < rows; row++, side = random.Next(5) == 0 ? side : -side)
        {
            x += side * random.Between(1.1f, 2.8f);
            var gap = new Vector2(x, MathF.Round(float.Lerp(highest, -0.7f, row / Math.Max(1f, rows - 1)), 1) + random.Between(-0.2f, 0.2f));
            gaps.Add(gap);
            mainWay.AddRange([gap + new Vector2(0, 0.45f), gap - new Vector2(0, row == 0 && demands.Barrier == Barrier.Plug ? 1.5f : 0.4f)]);
        }
        x += side * random.Between(1.1f, 2.6f);
        var goal = demands.Main == "Food" ? DigPiece.Hero(x, isHungry: true) : DigPiece.Goblin(new(x, -3.2f));
        mainWay.AddRange(Reaching(goal));
        if (mainWay.Any(point => Math.Abs(point.X) > Widest) || !Descends(mainWay, demands.Main) || !site.Fits(goal))
            return false;
        site.Add(mainWay, first, goal);
        return goal.Kind == "Hero" || Retry(() => site.TryAdd(DigPiece.Hero(random.Between(-1.8f, 1.8f), isHungry: false)));
    }

    private void DigMainWay()
    {
        if (Pieces.Find(piece => piece.Kind == "Platform") is not { } platform)
        {
            Release(mainWay);
            return;
        }
        // All but the last stretch, which waits until the platform has left the gap.
        var halt = mainWay[1].Toward(mainWay[2], 0.9f);
        Solution.Add(Dig([.. mainWay[2..].AsEnumerable().Reverse(), halt]));
        Solution.Add($"await Plate {(2 * platform.At.X) - gaps[0].X:0.##} {platform.At.Y:0.##}");
        Release([mainWay[0], mainWay[1], halt]);
    }

    /// <summary>Digs from the far end, so that the tunnel is whole when the thing starts down it.</summary>
    private void Release(List<Vector2> way)
    {
        if (Solution.Count > 0 && Solution[^1].StartsWith("dig", StringComparison.Ordinal))
            Solution.Add("wait 2");
        Solution.Add(Dig(way.AsEnumerable().Reverse()));
    }
}
