/*
 * Drives horse and rider as two rigs on matching clocks. OnFirstRun sets the horse walking in a
 * sequence of its own; DoRun makes it collapse and, half a second later, turns to the rider before
 * asking.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>His horse drops in the heat: a pail of water revives it, a whole fish tank is more than he can hold.</summary>
public sealed class TankOrWater : StageScript
{
    public required Rig horseAnim;
    public required AudioClip horseSad, horseHappy, breakGlass, water;

    public override Sequence DoRun()
    {
        horseAnim.Object.SetParent(Object);
        horseAnim.Once("lv123_start").ThenLoop("lv123_start_loop");
        Sound(horseSad, after: 1.5f);
        yield return Wait.Seconds(0.5f);

        heroScript.PlaySurpriseSfx();
        heroAnim.Loop("lv123_start").ThenLoop("lv123_start_loop");
        yield return Wait.For(AskAfter(2));
    }

    public override Sequence DoWin()
    {
        Sound(water, after: 1.7f);
        Sound(horseHappy, after: 4);
        heroAnim.Once("lv123_win").ThenLoop("idle");
        yield return Wait.Seconds(0.35f);

        horseAnim.Once("lv123_win").ThenLoop("idle_happy");
        yield return Wait.Seconds(0.7f);

        // Lowered from 1.05 s to 3.15 s of the scene and then set to 10, a fixed value and not one
        // read from him beforehand.
        hero.Order = 0;
        yield return Wait.Seconds(2.1f);

        hero.Order = 10;
        yield return Wait.Seconds(1.5f);

        Cheer();
    }

    public override Sequence DoLose()
    {
        Sound(breakGlass, after: 1.5f);
        heroAnim.Once("lv123_fail").ThenLoop("lv123_fail_loop");
        yield return Wait.Seconds(2.6f);

        heroScript.PlaySoundHeroDie();
    }

    /// <summary>
    /// Run apart from the story, so its one-second wait delays nothing else.
    /// </summary>
    protected override void OnFirstRun() => Run(HorseDoWalk());

    private Sequence HorseDoWalk()
    {
        yield return Wait.Seconds(1);
        horseAnim.Loop("walk");
    }
}
