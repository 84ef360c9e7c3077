/*
 * Runs a dragon encounter, from the opening to a passage or a defeat. DoRun sets a breathing sound
 * going in the background and returns TakeFright's sequence. The endings time their clips and
 * moves with waits.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A dragon bars the way: a diamond buys him off, the shield is no match for his fire.</summary>
public sealed class ShieldOrDiamond : StageScript
{
    public required Rig dragon;
    public required SceneObject end1, end2, diamond;
    public required AudioClip[] dragonBreath;
    public required AudioClip dragonRoar, heroSlip;

    public override Sequence DoRun()
    {
        Pan(7.55f, 1);
        // The lambda is asked again as the sound goes on, so the breathing ends through IsAnswered
        // and neither ending has to stop it.
        Run(Ambient(dragonBreath, 1, 2.5f, 2.5f, () => IsAnswered));
        return TakeFright();
    }

    public override Sequence DoWin()
    {
        Sound(heroSlip, after: 0.3f);
        heroAnim.Once("lv112b_win").ThenLoop("idle");
        yield return Wait.Seconds(0.9f);

        diamond.Show();
        yield return Wait.Seconds(0.104f);

        dragon.Loop("happy");
        hero.MoveX(end1.Position.X, 0.2f);
        yield return Wait.Seconds(1.5f);

        // The camera takes half a second longer than the hero, so it is still gliding when he
        // cheers.
        camera.MoveX(end2.Position.X, 4.5f);
        yield return Go("run_happy", end2.Position.X, 4);

        Cheer();
    }

    public override Sequence DoLose()
    {
        Sound(dragonRoar);
        heroScript.PlayShieldSfx();
        heroAnim.Once("lv112b_fail");
        dragon.Once("lv9b_lose").ThenLoop("idle_with");
        yield return Wait.Seconds(1);

        heroScript.PlaySoundHeroDie();
    }
}
