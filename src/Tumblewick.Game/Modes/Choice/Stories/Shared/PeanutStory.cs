namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A story in which the hero plants a peanut and rides its stalk up.</summary>
public abstract class PeanutStory : StageScript
{
    private static readonly float[] rustleTimes = [0.5f, 1.2f, 1.7f, 2.1f];

    public required AudioClip throwPeanut, wowwHero;
    public required AudioClip[] leafList;

    /// <summary>Yield the result to wait until the stalk begins to lift him.</summary>
    protected Wait PlantPeanut()
    {
        heroAnim.Once("lv8a_win_char1").ThenLoop("lv8a_win_char2");
        Sound(throwPeanut);
        Sound(wowwHero, after: 0.5f);
        foreach (var time in rustleTimes)
            Sound(leafList, 0.5f, time);
        return Wait.Seconds(1.7f);
    }
}
