/*
 * Keeps a looping fuse sound burning from DoRun until one of the answers stops it. DoWin flies the
 * scissors to the fuse and cheers once it is out. DoLose covers the bomb, which still goes off and
 * knocks the hero down.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A bomb with a burning fuse: scissors cut it, a barrel on top stops nothing.</summary>
public sealed class BinOrScrissors : StageScript
{
    public required Rig bombAnim;
    public required SceneObject scrissors, endScrissors;
    public required Particles bombParticle;
    public required AudioSource fireAudio;
    public required AudioClip fireShot, fire, explode, scrissorsSfx, appearSfx, throwSfx, ahihi;

    public override Sequence DoRun()
    {
        Sound(fireShot, 0.6f);
        // The clip has to repeat, because the player may take any time to answer.
        fireAudio.Loop = true;
        fireAudio.PlayEffect(fire, 0.4f);
        Pan(0.2f, 0.5f);
        heroAnim.Loop("lv126a_start");
        heroScript.PlaySurpriseSfx();
        return AskAfter(1);
    }

    public override Sequence DoWin()
    {
        heroAnim.Loop("idle");
        Sound(appearSfx);
        scrissors.Show();
        yield return Wait.Seconds(0.5f);

        // Queues four snips at once, at 0, 0.5, 1 and 1.5 seconds, to span the 1.5-second flight
        // below.
        for (var snip = 0; snip < 4; snip++)
            Sound(scrissorsSfx, after: snip * 0.5f);
        scrissors.MoveTo(endScrissors.Position, 1.5f);
        yield return Wait.Seconds(1.2f);

        // Starts 0.3 seconds before the scissors reach their mark. The fuse sound lasts a second
        // longer, to 0.5 + 1.2 + 1 = 2.7 seconds.
        bombAnim.Once("lv170_win");
        yield return Wait.Seconds(1);

        fireAudio.Stop();
        scrissors.ScaleTo(0, 0.5f);
        Cheer();
    }

    public override Sequence DoLose()
    {
        Sound(throwSfx, 0.6f, 0.3f);
        Sound(ahihi, after: 0.5f);
        bombAnim.Once("lv170_lose1");
        yield return Wait.Seconds(0.5f);

        heroAnim.Loop("idle");
        yield return Wait.Seconds(0.6f);

        bombParticle.Play();
        // Falls silent in the same step as the explosion, 0.5 + 0.6 = 1.1 seconds in.
        fireAudio.Stop();
        Sound(explode);
        heroAnim.Once("lv170_lose2");
        heroScript.PlaySoundHeroDie();
    }
}
