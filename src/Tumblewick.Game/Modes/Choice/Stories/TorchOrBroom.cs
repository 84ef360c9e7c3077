/*
 * Plays both endings from a shared walk up to the web: StepUp takes two clip names and returns
 * when the hero stands at endMove, 0.4 + 1.5 = 1.9 s later. DoWin then sweeps, hides the web
 * behind smoke and lets him through; DoLose spreads the fire by scaling objects.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A huge cobweb bars the way: the broom sweeps it off, the torch sets the whole place alight.</summary>
public sealed class TorchOrBroom : StageScript
{
    public required SceneObject bigFire, obstacle, endMove, endWin;
    public required SceneObject[] smallFire;
    public required Particles smoke;
    public required AudioClip throwSfx, fireShot, cleanSfx, pocSfx, hohoSfx;

    public override Sequence DoRun()
    {
        Pan(0.5f, 0.6f);
        return Ponder();
    }

    public override Sequence DoWin()
    {
        yield return Wait.For(StepUp("lvnew/lvf52_win", "lvnew/lvf52_win2"));

        Sound(cleanSfx);
        heroAnim.Once("lvnew/lvf52_win3").ThenLoop("idle");
        yield return Wait.Seconds(1.3f);

        smoke.Play();
        Sound(pocSfx);
        obstacle.Hide();
        yield return Wait.Seconds(0.5f);
        yield return Wait.For(RunThrough(endWin.Position.X, 2));
    }

    public override Sequence DoLose()
    {
        yield return Wait.For(StepUp("lvnew/lvf52_fail", "lvnew/lvf52_fail2"));

        Sound(hohoSfx);
        heroAnim.Once("lvnew/lvf52_fail3");
        yield return Wait.Seconds(1);

        bigFire.ScaleTo(0.5f, 0.3f);
        // Each flame draws its own size between 0.2 and 0.25, so they do not look alike, yet all
        // reach it in 0.3 s.
        foreach (var fire in smallFire)
            fire.ScaleTo(Rng.Range(0.2f, 0.25f), 0.3f);
        Sound(fireShot);
        yield return Wait.Seconds(0.467f);

        heroAnim.Once("lvnew/lv47_fail2").ThenLoop("lvnew/lv47_fail3");
        heroScript.PlaySoundScareSfx();
    }

    /// <summary>
    /// The walk's 1.5 s is written twice, as the move's length and as the wait; the two must stay
    /// equal, or the next clip starts too early or too late.
    /// </summary>
    private Sequence StepUp(string takeOut, string carry)
    {
        Sound(throwSfx, 0.7f, 0.3f);
        heroAnim.Once(takeOut).ThenLoop(carry);
        yield return Wait.Seconds(0.4f);

        hero.MoveX(endMove.Position.X, 1.5f);
        yield return Wait.Seconds(1.5f);
    }
}
