/*
 * Lures a crocodile up as a bridge and then runs the hero across. Its losing ending is inherited
 * from PlankCrossing, to which it gives its own BreakX.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A river: meat brings up a crocodile whose back is a bridge, the plank breaks.</summary>
public sealed class PlankOrMeat : PlankCrossing
{
    public required Rig alliAnim;
    public required SceneObject fakeHoleObj, endWin;
    public required AudioClip fallInWater, alli, oops;

    protected override float BreakX => 2.2f;

    public override Sequence DoRun()
    {
        Pan(2, 0.7f);
        return Ponder();
    }

    public override Sequence DoWin()
    {
        Sound(throwSfx, 0.7f, 0.5f);
        Sound(fallInWater, after: 0.8f);
        heroAnim.Once("lv142a_win").ThenLoop("idle");
        yield return Wait.Seconds(1.2f);

        Sound(alli);
        alliAnim.Once("animation").ThenLoop("animation_loop");
        // Waiting out the frame lets the crocodile's clip take hold before fakeHoleObj disappears.
        yield return Wait.EndOfFrame;

        Sound(oops);
        fakeHoleObj.Hide();
        yield return Wait.Seconds(1.8f);

        yield return Wait.For(RunThrough(endWin.Position.X, 2));
    }
}
