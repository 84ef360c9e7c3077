/*
 * Lights the powder store in both endings, as each plays LightMask on darkMask; what differs is
 * what follows. DoWin flattens the trap and walks the hero to the princess. DoLose holds the lit
 * view for 2 s and then lets the fire grow.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>The princess is chained in a dark powder store: the diamond lights it safely, the torch does not.</summary>
public sealed class TorchOrDiamond : StageScript
{
    public required Rig princessAnim;
    public required Animator darkMask;
    public required SceneObject trap, fireObj, endWin;
    public required AudioClip yohoho, fireShot, princessHappy, princessDie, oops;

    public override Sequence DoRun()
    {
        Pan(0.4f, 0.7f);
        return Ponder("lv126a_start");
    }

    public override Sequence DoWin()
    {
        Sound(yohoho);
        heroAnim.Once("lvnew/lv56_win");
        yield return Wait.Seconds(0.5f);

        // Copies the current scale and changes Y alone, so a trap at (0.5, 0.4) goes to (0.5, 0):
        // it sinks flat and keeps its width.
        trap.ScaleTo(trap.LocalScale with { Y = 0 }, 0.3f);
        darkMask.Play("LightMask");
        yield return Go("lvnew/lv56_win2", endWin.Position.X, 1.5f);

        heroAnim.Once("lvnew/lv56_win3").ThenLoop("pin/win");
        yield return Wait.Seconds(1);

        Sound(princessHappy);
        princessAnim.Once("thaoxich");
        yield return Wait.Seconds(0.833f);

        princessAnim.Once("win").ThenLoop("win_loop");
        heroScript.PlayHappySfx();
    }

    public override Sequence DoLose()
    {
        Sound(yohoho, after: 1);
        // Heard at 2.2 s, after the light at 1 s and before the blast at 3 s.
        Sound(oops, after: 2.2f);
        heroAnim.Once("lvnew/lv56_fail");
        yield return Wait.Seconds(1);

        darkMask.Play("LightMask");
        yield return Wait.Seconds(2);

        Sound(fireShot);
        Sound(princessDie, after: 0.5f);
        fireObj.ScaleTo(0.5f, 0.3f);
        heroAnim.Once("lvnew/lv47_fail2").ThenLoop("lvnew/lv47_fail3");
        princessAnim.Once("die(red)");
        yield return Wait.Seconds(0.2f);

        heroScript.PlaySoundScareSfx();
    }
}
