/*
 * Pans to the sick horse, lets the hero ponder and asks. Either answer then starts the hero's clip
 * first and the horse's a moment later, after timeWin or timePlayHorseAnim, and closes with the
 * hero's voice.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A horse lies sick: the herb cures it, the apple sticks in its throat.</summary>
public sealed class AppleOrLeaf : StageScript
{
    /// <summary>
    /// Counted from the start of the losing scene, not from the start of the horse's clip.
    /// </summary>
    private const float HorseFailEnds = 2.734f;

    public required Rig horseAnim;
    public required AudioClip horseSad, horseHappy, throwSfx, heroHuh, healer;
    public float timeWin = 0.7f, timePlayHorseAnim = 0.15f;

    public override Sequence DoRun()
    {
        Pan(0.4f, 0.7f);
        Sound(horseSad, after: 0.5f);
        return Ponder();
    }

    public override Sequence DoWin()
    {
        Sound(heroHuh);
        Sound(healer, after: 0.6f);
        heroAnim.Once("lv116_win").ThenLoop("lv116_win2");
        yield return Wait.Seconds(timeWin);

        Sound(horseHappy, after: 2.4f);
        horseAnim.Once("lv116_win").ThenLoop("lv116_win_loop");
        yield return Wait.Seconds(3);

        heroScript.PlayHappySfx();
    }

    public override Sequence DoLose()
    {
        Sound(throwSfx, 0.6f, 0.3f);
        heroAnim.Once("lv116_fail").ThenOnce("lv116_fail2");
        yield return Wait.Seconds(timePlayHorseAnim);

        horseAnim.Once("lv116_fail");
        // Takes off the time already waited, so the end stays at 2.734 seconds: with the default,
        // 2.734 - 0.15 = 2.584. Keep timePlayHorseAnim below 2.734, or this length turns negative.
        yield return Wait.Seconds(HorseFailEnds - timePlayHorseAnim);

        heroAnim.Loop("lv94b_start_loop");
        heroScript.PlayHurtSfx();
    }
}
