/*
 * Starts the monster's growls beside the intro, then ponders and asks. The growls run until an
 * answer sets IsAnswered. DoWin spills the oil under the cyclops, and DoLose sets the bomb off
 * beside the hero.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A cyclops: he slips on a vase of oil, while the bomb goes off in the hero's hands.</summary>
public sealed class BombOrVase : StageScript
{
    public required Rig monsterAnim, oilAnim;
    public required Particles explosion;
    public required AudioClip throwSfx, explosionSfx, monsterDie, fallSfx, monster;

    public override Sequence DoRun()
    {
        Run(PlaySound());
        Pan(10.5f, 0.7f);
        return Ponder("lv126a_start");
    }

    public override Sequence DoWin()
    {
        Sound(throwSfx, 0.7f, 1.1f);
        heroAnim.Once("lv156b_win").ThenLoop("lv156b_win2_loop");
        yield return Wait.Seconds(1.2f);

        // Counted from the spill at 1.2 seconds: the cry comes at 2.2, the fall at 2.5 and the
        // hero's cheer at 2.7.
        Sound(monsterDie, 0.7f, 1);
        Sound(fallSfx, 0.7f, 1.3f);
        oilAnim.Once("lv156b_win_oil");
        monsterAnim.Once("lv156b_win");
        yield return Wait.Seconds(1.5f);

        Cheer();
    }

    public override Sequence DoLose()
    {
        heroAnim.Once("lv156b_lose1");
        yield return Wait.Seconds(0.7f);

        explosion.Play();
        Sound(explosionSfx);
        monsterAnim.Once("lv156b_fail");
        heroScript.PlaySoundHeroDie();
    }

    private Sequence PlaySound()
    {
        // Waits before each growl, so the first comes three to five seconds in. The answer is
        // checked only before a wait, so one more growl may follow it.
        while (!IsAnswered)
        {
            yield return Wait.Seconds(Rng.Range(3f, 5f));
            Sound(monster);
        }
    }
}
