/*
 * Matches the archer's shot with the hero's walk, so the waits and the move lengths belong
 * together. Both endings play the same shoot clip and differ in what surrounds it.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>An archer on a tower: the shield turns his arrow, a trap on the ground never touches him.</summary>
public sealed class TrapOrShield : StageScript
{
    public required Rig boneAnim;
    public required SceneObject arrowFake, trap, endLose, endWin;
    public required AudioClip arrowSfx, fallSfx, triggerShieldSfx;

    public override Sequence DoRun()
    {
        Pan(0.55f, 0.7f);
        return TakeFright();
    }

    public override Sequence DoWin()
    {
        heroAnim.Once("lv156a_win1").ThenLoop("lv156a_win2");
        yield return Wait.Seconds(0.7f);

        heroScript.PlayShieldSfx();
        Pan(endWin.Position.X, 5.5f);
        hero.MoveX(endWin.Position.X, 5);
        boneAnim.Once("shoot").ThenLoop("idle");
        yield return Wait.Seconds(0.8f);

        arrowFake.Show();
        Sound(triggerShieldSfx, 0.4f, 0.3f);
        // 0.8 + 4.2 = 5 s, the length of his walk, so the victory clip starts on arrival; change
        // them together.
        yield return Wait.Seconds(4.2f);

        heroAnim.Once("lv156a_win3").ThenLoop("pin/win");
        heroScript.PlayHappySfx();
    }

    public override Sequence DoLose()
    {
        Sound(fallSfx, after: 0.5f);
        trap.Show();
        yield return Wait.Seconds(1);

        Cheer("walk");
        hero.MoveX(endLose.Position.X, 1.8f);
        yield return Wait.Seconds(1);

        Sound(arrowSfx, after: 0.7f);
        boneAnim.Once("shoot").ThenLoop("idle");
        // The 1.8 s walk began 1 s before the shot, so 1 + 0.8 ends it just as he is hit.
        yield return Wait.Seconds(0.8f);

        heroAnim.Once("lv156a_fail");
        heroScript.PlaySoundHeroDie();
    }
}
