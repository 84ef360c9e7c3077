/*
 * Plays the ice hole scene: the win lets cloud, rain and frost follow one another before he
 * crosses, and the loss hands over to the shared SharkBite sequence.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A shark in a hole in the ice: the rain freezes it over, fishing only feeds the shark.</summary>
public sealed class FishOrRain : StageScript
{
    public required Rig holeAnim;
    public required SceneObject rainCloud, endPlayer;
    public required Particles rainParticle, appearEffect;
    public required AudioClip freeze, throwSfx, appearSfx, sharkWater, shark;

    public override Sequence DoRun()
    {
        Pan(-0.5f, 1);
        return Ponder();
    }

    public override Sequence DoWin()
    {
        appearEffect.Play();
        Sound(appearSfx);
        rainCloud.ScaleTo(0.45f, 0.5f);
        yield return Wait.Seconds(0.75f);

        Sound(freeze, after: 0.5f);
        heroAnim.Loop("lv43b_start");
        heroScript.PlaySurpriseSfx();
        rainParticle.Play();
        yield return Wait.Seconds(1);

        holeAnim.Once("lv37f_win");
        // Gives the hole time to freeze over before he sets out across it.
        yield return Wait.Seconds(0.75f);

        rainParticle.Stop();
        // The camera takes 2 s and he takes 1.5 s, so it comes to rest a little after him.
        Pan(endPlayer.Position.X, 2);
        yield return Go("run_happy", endPlayer.Position.X, 1.5f);

        Cheer();
    }

    public override Sequence DoLose()
    {
        holeAnim.Once("lv37f_fail");
        // Returned as it is: this method holds no yields, so the hole's clip starts on the call
        // itself.
        return SharkBite.Play(heroScript, throwSfx, sharkWater, shark);
    }
}
