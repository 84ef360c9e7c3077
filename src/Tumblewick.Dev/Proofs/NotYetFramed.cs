namespace Tumblewick.Dev.Proofs;

/// <summary>The Choice levels whose stages do not yet all name what they must show. The proofs let a stage of these name nothing; each
/// level comes off the list once every question in it names its view, and the proofs insist that it does.</summary>
public static class NotYetFramed
{
    // One level to a line, so that levels come off the list without treading on one another.
    private static readonly HashSet<int> Levels =
    [
    ];

    public static bool Has(int level) => Levels.Contains(level);

    /// <summary>A level still on the list, for trying the list itself; none once every level is framed.</summary>
    public static int? Any => Levels.Count == 0 ? null : Levels.Max();
}
