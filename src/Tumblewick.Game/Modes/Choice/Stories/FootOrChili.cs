/*
 * Plays the two mummies' scene, with PlayMummySound groaning beside the main sequence until an
 * answer is given. The win burns both mummies together. The loss sends the hero to a sand hole
 * that has just been uncovered.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>Two mummies: chili breath burns them, running away ends in quicksand.</summary>
public sealed class FootOrChili : StageScript
{
    public required Rig mummy1, mummy2;
    public required SceneObject sandHole;
    public required AudioClip sandSfx, fireSfx, eatSfx, hotSfx, appearSfx, mummyDie;
    public required AudioClip[] mummySfx;

    public override Sequence DoRun()
    {
        Pan(0.43f, 0.7f);
        Run(PlayMummySound());
        return TakeFright();
    }

    public override Sequence DoWin()
    {
        Sound(eatSfx, after: 0.5f);
        Sound(hotSfx, after: 1.5f);
        Sound(fireSfx, 0.7f, 3.7f);
        heroAnim.Once("lvnew/lv68_win").ThenLoop("idle");
        // Equal to the delay on the fire sound, so both mummies catch light as the flame is heard.
        yield return Wait.Seconds(3.7f);

        Sound(mummyDie);
        mummy1.Once("lv3b_win");
        mummy2.Once("lv3b_win");
        yield return Wait.Seconds(1);

        Cheer();
    }

    public override Sequence DoLose()
    {
        Sound(appearSfx);
        sandHole.Show();
        yield return Wait.Seconds(0.5f);

        hero.LocalScale = new(-1, 1);
        // Camera and hero both take their target from the hole, so moving it in the scene moves
        // the whole ending.
        Pan(sandHole.Position.X, 1);
        yield return Go("lvnew/lv56_fail2", sandHole.Position.X, 1);

        Sound(sandSfx);
        heroScript.PlaySoundScareSfx();
        heroAnim.Once("lvnew/lv68_fail");
        yield return Wait.Seconds(2);

        heroScript.PlaySoundHeroDie();
    }

    private Sequence PlayMummySound()
    {
        while (!IsAnswered)
        {
            // The pause comes before the sound, which keeps the opening quiet for at least 2 s.
            // The answer is looked at before the pause, so a groan already under way to its turn
            // is still heard, up to 4 s later.
            yield return Wait.Seconds(Rng.Range(2f, 4f));
            Sound(mummySfx);
        }
    }
}
