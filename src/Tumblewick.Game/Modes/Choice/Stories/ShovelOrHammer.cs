/*
 * Shows mice coming out of holes, one in the opening and two more in the losing scene. PopUp does
 * this for all three, and callers wait for it to finish before going on. DoWin acts on mouse1,
 * which the opening has already brought out.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A mouse pops out of its hole: the hammer gets it, the shovel digs up two more.</summary>
public sealed class ShovelOrHammer : StageScript
{
    private static readonly Vector2 targetScale = new(0.18f, 0.18f);

    public required Rig mouse1, mouse2, mouse3;
    public required SceneObject hole1, hole2, hole3;
    public required AudioClip xengXuc, mouse, hit, throwSfx;

    public override Sequence DoRun()
    {
        Pan(0.15f, 0.5f);
        heroAnim.Loop("idle");
        yield return Wait.For(PopUp(hole1, mouse1));

        Sound(mouse);
        yield return Wait.Seconds(0.5f);
        // This method yields, so it cannot return Ponder's sequence and waits for it instead.
        yield return Wait.For(Ponder("lv126a_start"));
    }

    public override Sequence DoWin()
    {
        Sound(throwSfx, 0.7f);
        heroAnim.Once("lv138_win").ThenLoop("lv138_win2");
        yield return Wait.Seconds(2.1f);

        Sound(hit);
        mouse1.Once("lv138_win");
        yield return Wait.Seconds(1);

        heroScript.PlayHappySfx();
    }

    public override Sequence DoLose()
    {
        Sound(xengXuc);
        heroAnim.Once("lv138_fail");
        yield return Wait.Seconds(1.5f);
        yield return Wait.For(PopUp(hole2, mouse2));
        // The holes open in turn: the second mouse shows about 1.7 seconds after the start and the
        // third at 1.9.
        yield return Wait.For(PopUp(hole3, mouse3));

        Sound(mouse);
        yield return Wait.Seconds(0.5f);

        heroScript.PlayHurtSfx();
        heroAnim.Once("lv138_fail2").ThenLoop("lv138_fail3");
    }

    /// <summary>
    /// The hole reaches full size before its dweller appears. The clip is started only once the
    /// mouse is shown.
    /// </summary>
    private static Sequence PopUp(SceneObject hole, Rig dweller)
    {
        hole.ScaleTo(targetScale, 0.2f);
        yield return Wait.Seconds(0.2f);

        dweller.Object.Show();
        dweller.Once("lv138_start").ThenLoop("lv138_idle");
    }
}
