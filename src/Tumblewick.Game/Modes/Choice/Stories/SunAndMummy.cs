/*
 * Stages a mummy's approach and its two outcomes. MummyMove is a separate public sequence that
 * DoRun does not start, so its caller must run it to bring the mummy in. Its groaning goes on in
 * the background until the question is answered.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A mummy walks by night: the sunrise burns it, and dressing up as one only trips him.</summary>
public sealed class SunAndMummy : StageScript
{
    public required SceneObject mummy, endMummy, sun;
    public required Rig mummyAnim;
    public required Particles appearEffect;
    public required Sprite background;
    public required Picture dayLight;
    public required Animator moon;
    public required AudioClip fireShot, zombieDie, fly;
    public required AudioClip[] mummyClip;

    /// <summary>The mummy's approach, which begins while the hero is still on his way.</summary>
    public Sequence MummyMove()
    {
        mummy.Show();
        Run(Ambient(mummyClip, 0.7f, 2, 5, () => IsAnswered));
        // The move and the wait both take 3 seconds, so the idle clip begins on arrival.
        mummy.MoveLocalX(endMummy.LocalPosition.X, 3);
        yield return Wait.Seconds(3);

        mummyAnim.Loop("idle");
    }

    public override Sequence DoRun()
    {
        Pan(camera.Position.X + 0.7f, 1);
        return TakeFright();
    }

    public override Sequence DoWin()
    {
        yield return Wait.EndOfFrame;
        sun.Show();
        moon.Play("MoonDisable");
        yield return Wait.Seconds(2);

        // The daylight picture replaces the background 2 seconds after the sun appears and the
        // moon's clip starts, so the change of sky comes before the burning.
        background.Picture = dayLight;
        yield return Wait.Seconds(0.5f);

        Sound(fireShot);
        Sound(zombieDie, after: 0.5f);
        mummyAnim.Once("lv3b_win");
        Cheer();
        Pan(hero.Position.X, 1);
    }

    public override Sequence DoLose()
    {
        appearEffect.Play();
        Sound(fly);
        // The effect gets 0.3 seconds to cover the hero before his clip changes.
        yield return Wait.Seconds(0.3f);

        heroAnim.Once("lv3b_lose");
        yield return Wait.Seconds(1.5f);

        // The position is read after the clip has had 1.5 seconds, so the camera goes to where he
        // is by then.
        Pan(hero.Position.X, 1);
    }
}
