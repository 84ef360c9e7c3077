/*
 * Plays the snake pit scene, whose winning flight follows a path copied from marks in the scene.
 * OnFirstRun has to fill that path before DoWin uses it. The jump goes in two parts, a hop on to
 * the mushroom and then the long curve over the pit, while the loss walks him to the leaves and
 * swaps them for the hole.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>Leaves hide a snake pit: a springy mushroom throws him over it, on foot he walks straight in.</summary>
public sealed class FootOrMushroom : StageScript
{
    public required SceneObject leaf, hole, mushroom, endLose, endWin1;

    /// <summary>The flight, in curves of four marks each.</summary>
    public required SceneObject[] endWin2List;

    public required Particles appearEffect;
    public required Animator mushroomAnim;
    public required AudioClip oops, appearSfx, snakeSfx, throwSfx;

    /// <summary>
    /// Starts empty, and DoWin reads index 3, so at least four marks are needed.
    /// </summary>
    private Vector2[] endwin2PointList = [];

    public override Sequence DoRun()
    {
        Pan(9.7f, 0.7f);
        return Ponder("lv126a_start");
    }

    public override Sequence DoWin()
    {
        Sound(appearSfx);
        appearEffect.Object.Position = mushroom.Position;
        appearEffect.Play();
        mushroom.Show();
        yield return Wait.Seconds(0.5f);

        Sound(throwSfx, 0.6f);
        heroAnim.Once("lv142b_win").ThenLoop("pin/win");
        hero.MoveTo(endWin1.Position, 0.5f);
        yield return Wait.Seconds(0.5f);

        mushroomAnim.Play("BouncyMushroom");
        // Lets the mushroom begin to spring before he leaves it.
        yield return Wait.Seconds(0.1f);

        Sound(throwSfx, 0.6f);
        hero.MoveAlong(endwin2PointList, 1);
        // Index 3 is the last mark of the first curve. With eight marks he would fly two curves,
        // while the camera would still stop at the end of the first.
        camera.MoveX(endwin2PointList[3].X, 1);
        // The flight takes 1 s, which leaves him 0.4 s on the far side before he cheers.
        yield return Wait.Seconds(1.4f);

        heroScript.PlayHappySfx();
    }

    public override Sequence DoLose()
    {
        yield return Go("walk", endLose.Position.X, 2);

        Sound(appearSfx);
        appearEffect.Play();
        leaf.Hide();
        hole.Show();
        Sound(snakeSfx, after: 0.2f);
        yield return Wait.Seconds(0.2f);

        Sound(oops);
        Sound(throwSfx, 0.6f, 1);
        heroAnim.Once("lvnew/lv44_fail");
        yield return Wait.Seconds(0.7f);

        heroScript.PlaySoundHeroDie();
    }

    /// <summary>
    /// The positions are copied at this moment, so marks that move afterwards do not change the
    /// path.
    /// </summary>
    protected override void OnFirstRun() => endwin2PointList = [.. endWin2List.Select(mark => mark.Position)];
}
