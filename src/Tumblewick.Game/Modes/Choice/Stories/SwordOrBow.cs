/*
 * Keeps the spider's chase going while the player decides, then plays one of two fights. DoRun
 * starts the background scrolling and lets it run beside the fright. The endings turn the hero
 * round with a mirrored scale, and line up sounds with clips by adding their delays to the waits
 * already passed.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A spider gives chase: a burning arrow stops it, a sword brings the hero within its bite.</summary>
public sealed class SwordOrBow : StageScript
{
    private static readonly Vector2 flip = new(-1, 1);

    public required Rig spiderAnim;
    public required Sprite backgroundScroll;
    public required Particles fire;
    public required AudioClip[] spiderAudio, arrow;
    public required AudioClip slash, spiderDie, fireShot, spiderAttack;
    public Vector2 tempVector = new(0.15f, 0);

    public override Sequence DoRun()
    {
        StopFollowing();
        heroScript.PlayThinkingSfx();
        heroAnim.Loop("thinking");
        spiderAnim.Object.Show();
        spiderAnim.Object.MoveLocalX(-1.5f, 1);
        yield return Wait.Seconds(1);

        // Not waited for, so that the ground keeps sliding while TakeFright holds the sequence.
        ScrollUntilAnswered(backgroundScroll, tempVector);
        yield return Wait.For(TakeFright("run_scared"));
    }

    public override Sequence DoWin()
    {
        hero.MoveLocalX(0.5f, 0.6f);
        spiderAnim.Loop("idle");
        yield return Wait.Seconds(0.6f);

        hero.LocalScale = flip;
        // Counted from here: 0.6 s have passed, so the arrow is heard at 1.9 s, ahead of the fire
        // at 2.6 s.
        Sound(arrow, after: 1.3f);
        heroAnim.Once("lv94a_win").ThenLoop("idle");
        yield return Wait.Seconds(2);

        Sound(fireShot, 0.6f);
        Sound(spiderDie, after: 0.2f);
        spiderAnim.Once("lv94a_win");
        fire.Play();
        yield return Wait.Seconds(0.5f);

        Cheer();
        yield return Wait.Seconds(1.6f);

        Pan(hero.Position.X, 0.5f);
        hero.LocalScale = Vector2.One;
    }

    public override Sequence DoLose()
    {
        Pan(-1.2f, 0.35f);
        hero.LocalScale = flip;
        Sound(slash, after: 0.4f);
        Sound(spiderDie, after: 0.5f);
        heroAnim.Once("lv94a_fail").ThenLoop("pin/idle_sword");
        yield return Wait.Seconds(0.6f);

        // The array needs at least two clips, since the second is picked by index.
        Sound(spiderAudio[1]);
        Sound(spiderAttack, after: 2.1f);
        spiderAnim.Once("lv94a_fail").ThenLoop("idle");
        yield return Wait.Seconds(2.2f);

        heroScript.PlaySoundHeroDie();
        heroAnim.Once("pin/gethit_poison_sword");
    }
}
