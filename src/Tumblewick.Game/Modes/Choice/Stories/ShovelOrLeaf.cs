/*
 * Brings hero and donkey to a stream and either walks them over or lets the hero sink. OnFirstRun
 * gives the donkey its first clips, and DoRun then drops the bridge and asks the question. The
 * endings keep several moves in step by giving them matching times.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>The bridge gives way before hero and donkey: the shovel fills the stream in, the leaf laid on it sinks.</summary>
public sealed class ShovelOrLeaf : StageScript
{
    public required Body rb;
    public required Rig donkey;
    public required SceneObject endLose, endWin, leaf, ground;
    public required AudioClip xengXuc, throwSfx, fallSfx, inWaterSfx;

    public override Sequence DoRun()
    {
        donkey.Object.SetParent(Object);
        Pan(2.6f, 0.7f);
        heroAnim.Loop("lvnew/lv44_start").ThenLoop("idle");
        donkey.Loop("lv44f_start");
        yield return Wait.Seconds(0.9f);

        Sound(fallSfx, after: 0.15f);
        // Clearing the flag hands the body to physics, and the fall sound follows 0.15 seconds
        // later.
        rb.IsKinematic = false;
        yield return Wait.Seconds(0.3f);

        yield return Wait.For(Ponder("lv126a_start"));
    }

    public override Sequence DoWin()
    {
        Sound(xengXuc);
        heroAnim.Once("lv138_fail");
        yield return Wait.Seconds(0.2f);

        ground.MoveLocalY(-0.5f, 1.5f);
        yield return Wait.Seconds(1.5f);

        donkey.Loop("lv44f_win");
        // Donkey, camera and hero share one target and 4 seconds, so they stay together.
        donkey.Object.MoveX(endWin.Position.X, 4);
        Pan(endWin.Position.X, 4);
        yield return Go("walk", endWin.Position.X, 4);

        donkey.Loop("lv44f_start");
        Cheer();
    }

    public override Sequence DoLose()
    {
        heroAnim.Once("lvnew/lv44_lay");
        yield return Wait.Seconds(0.35f);

        Sound(throwSfx, 0.6f);
        // The small size is set before Show, so the leaf is not seen at another size before it
        // grows to 1.
        leaf.LocalScale = new Vector2(0.3f);
        leaf.Show();
        leaf.ScaleTo(1, 0.3f);
        yield return Wait.Seconds(0.7f);

        yield return Go("walk", endLose.Position.X, 2);

        leaf.MoveLocalY(-2, 0.6f);
        Sound(throwSfx, 0.6f);
        leaf.ScaleTo(0.5f, 0.6f);
        heroAnim.Once("lvnew/lv44_fail");
        // The delay counts from here, so this sound comes at 1.1 seconds, between the splash at 1
        // and the hero's death sound at 1.2.
        Sound(throwSfx, 0.6f, 1.1f);
        yield return Wait.Seconds(1);

        Sound(inWaterSfx);
        yield return Wait.Seconds(0.2f);

        heroScript.PlaySoundHeroDie();
    }

    protected override void OnFirstRun()
    {
        donkey.Loop("lv44f_start");
        // After only schedules the change, so OnFirstRun ends at once. This clip also accompanies
        // the donkey's walk in DoWin.
        After(1, () => donkey.Loop("lv44f_win"));
    }
}
