/*
 * Plays a fight between two rigs, the hero's and the wolfman's, which nothing but the waits keeps
 * in step. DoRun starts sound and pan at once and returns the sequence from TakeFright.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A wolfman: the gleam of a silver sword fells him, a golden one bends on his hide.</summary>
public sealed class GoldOrSilver : StageScript
{
    public required Rig wolfmanAnim;
    public required AudioClip wolfmanIdle, wolfmanAttack, wolfmanDie, wolfScare, slash, shining, throwSfx, fallSfx;

    public override Sequence DoRun()
    {
        Sound(wolfmanIdle);
        Pan(0, 0.7f);
        return TakeFright();
    }

    public override Sequence DoWin()
    {
        Sound(throwSfx, 0.6f);
        Sound(shining, after: 1.2f);
        heroAnim.Once("lv157_win1").ThenLoop("lv157_win1_loop");
        yield return Wait.Seconds(0.5f);

        Sound(wolfScare);
        wolfmanAnim.Once("lv157_win");
        Sound(wolfmanDie, after: 2.6f);
        // Due 3 s from this call, just as the wait below ends, so the cheer follows the fall at
        // 0.5 + 3 = 3.5 s.
        Sound(fallSfx, after: 3);
        yield return Wait.Seconds(3);

        Cheer("lv157_win2");
    }

    public override Sequence DoLose()
    {
        Sound(throwSfx, 0.6f);
        Sound(slash, after: 1.5f);
        Sound(wolfmanAttack, after: 1.6f);
        heroAnim.Once("lv157_lose");
        yield return Wait.Seconds(1.2f);

        wolfmanAnim.Once("lv157_lose").ThenLoop("lv157_idle");
        // Due at 1.2 + 1.5 = 2.7 s into the ending, 0.2 s before the hero's dying sound at 2.9 s.
        Sound(fallSfx, after: 1.5f);
        yield return Wait.Seconds(1.7f);

        heroScript.PlaySoundHeroDie();
    }
}
