/*
 * Shows one boulder by two objects: rockFake is moved, scaled and hidden, while rockAnim plays the
 * splitting clip. DoWin builds up the cloud before the bolt. DoLose lifts the rock out of sight
 * and throws it back, with waits that match the moves.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A boulder: lightning splits it, the tornado flings it at the hero.</summary>
public sealed class ThunderOrTornado : StageScript
{
    public required Rig tonardoAnim, rockAnim, thunderAnim;
    public required SceneObject rockFake, cloud;
    public required Color targetCloudColor;
    public required AudioClip rockFallingSfx, thunderBoltSfx, swoothSfx, fall2;

    public override Sequence DoRun()
    {
        Pan(0.4f, 0.7f);
        return Ponder();
    }

    public override Sequence DoWin()
    {
        Sound(swoothSfx, 0.7f);
        cloud.ScaleTo(0.8f, 0.5f);
        yield return Wait.Seconds(0.5f);

        cloud.ScaleTo(0.7f, 0.25f);
        heroAnim.Loop("lv43b_start");
        yield return Wait.Seconds(0.25f);

        cloud.ColorTo(targetCloudColor, 0.5f);
        yield return Wait.Seconds(0.5f);

        thunderAnim.Once("lv28b_win_cloud");
        Sound(thunderBoltSfx);
        Sound(fall2, after: 0.2f);
        // Hidden in the same step that starts the split, so the whole rock does not cover the
        // pieces.
        rockFake.Hide();
        rockAnim.Once("lv43a_win");
        yield return Wait.Seconds(1);

        cloud.ColorTo(Color.White, 0.5f);
        heroAnim.Loop("idle");
        heroScript.PlaySurpriseSfx();
        Pan(hero.Position.X, 0.7f);
        yield return Wait.Seconds(0.7f);

        // Set after the 0.7 s pan has had its time, so that following does not pull against it.
        CameraShake.Instance.isFollow = true;
    }

    public override Sequence DoLose()
    {
        tonardoAnim.Object.Show();
        tonardoAnim.Object.MoveLocalX(1.4f, 1);
        yield return Wait.Seconds(1);

        rockFake.MoveLocalY(3, 0.5f);
        heroAnim.Loop("lv43a_lose_hero");
        rockFake.ScaleTo(0, 0.5f);
        yield return Wait.Seconds(0.5f);

        heroScript.PlaySoundScareSfx();
        tonardoAnim.Loop("lv43a_lose");
        yield return Wait.Seconds(1.5f);

        tonardoAnim.Loop("lv43a_lose_without");
        // It had shrunk to 0 overhead; setting the size at once makes it visible again before the
        // 0.3 s throw, at whose end he is knocked out.
        rockFake.LocalScale = new(0.3f);
        Sound(swoothSfx, 0.7f);
        rockFake.MoveLocal(new(-0.34f, 0.167f), 0.3f);
        Sound(rockFallingSfx, 0.6f, 0.2f);
        yield return Wait.Seconds(0.3f);

        KnockOut();
    }
}
