/*
 * Plays the plant scene, where the throw and the blast, or the skeleton's approach and the hero's
 * end, are held together by fixed waits between the clips.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A man-eating plant swallows a bomb; the smell of roast chicken only draws a hungry skeleton.</summary>
public sealed class ChickenOrBomb : StageScript
{
    public required Rig boneAnim, chomperAnim;
    public required AudioClip yummy, bone, explosion, throwSfx;

    public override Sequence DoRun()
    {
        Pan(0.15f, 0.5f);
        return TakeFright();
    }

    public override Sequence DoWin()
    {
        heroAnim.Once("lv86a_win").ThenLoop("idle");
        // The throw sounds at 0.5 s and the bomb goes off at 0.95 s, which leaves it 0.45 s in the
        // air.
        Sound(throwSfx, 0.7f, 0.5f);
        yield return Wait.Seconds(0.95f);

        Sound(explosion);
        chomperAnim.Once("lv93_win");
        yield return Wait.Seconds(1);

        Cheer();
    }

    public override Sequence DoLose()
    {
        heroAnim.Once("lv86a_fail");
        Sound(yummy, 0.7f, 0.2f);
        boneAnim.Object.Show();
        boneAnim.Loop("idle_run");
        boneAnim.Object.MoveLocalX(-1.3f, 2);
        // As long as the skeleton's run; a shorter wait would have it standing idle while still
        // sliding along.
        yield return Wait.Seconds(2);

        boneAnim.Loop("idle");
        Sound(bone);
        heroAnim.Once("lv86a_fail2");
        yield return Wait.Seconds(0.5f);

        heroScript.PlaySoundHeroDie();
    }
}
