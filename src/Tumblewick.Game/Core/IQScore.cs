namespace Tumblewick.Game.Core;

/// <summary>The IQ grows with each Choice level that is won for the first time, by less as the levels go on.</summary>
public static class IQScore
{
    private const float Start = 80;

    public static void Raise(int level) => PrefInfo.SetIQ(PrefInfo.GetIQ() + Gain(level));

    /// <summary>Works the score out from the progress so far, once for each save.</summary>
    public static void RebuildOnce()
    {
        if (Prefs.GetInt(PrefInfo.IQTestKey, 0) != 0)
            return;
        Prefs.Set(PrefInfo.IQTestKey, 1);
        var iq = Start;
        for (int level = 1, reached = PrefInfo.GetTotalUnlockedLevel(GameMode.Choice); level <= reached; level++)
            iq += Gain(level);
        PrefInfo.SetIQ(iq);
    }

    private static float Gain(int level) => level switch
    {
        < 100 => Rng.Range(0.35f, 0.45f),
        < 200 => Rng.Range(0.15f, 0.25f),
        _ => Rng.Range(0.05f, 0.10f),
    };
}
