/*
 * Sets the dragon breathing in the background until the question is answered, then lets
 * BreatheFire open both endings with the same roar and flame, so that they differ in what the hero
 * does about it.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A dragon: it blows itself out against the shield, and a chain stops no fire.</summary>
public sealed class ChainAndShield : StageScript
{
    public required Rig dragon;
    public required SceneObject chain;
    public required AudioClip[] dragonBreath;
    public required AudioClip dragonRoar;

    public override Sequence DoRun()
    {
        // Passing a lambda rather than a value lets Ambient look at the answer again as it goes; a
        // plain bool would be fixed at the start.
        Run(Ambient(dragonBreath, 1, 2.5f, 2.5f, () => IsAnswered));
        // Measured from where the camera stands now: from 2 it would pan to 3.5.
        Pan(camera.Position.X + 1.5f, 1);
        return TakeFright();
    }

    public override Sequence DoWin()
    {
        BreatheFire();
        heroScript.PlayShieldSfx();
        heroAnim.Once("lv2a_win").ThenOnce("lv2a_win2");
        yield return Wait.Seconds(2.7f);

        Cheer("idle");
        dragon.Object.Order = 0;
        yield return Wait.Seconds(1.3f);

        Pan(hero.Position.X, 0.7f);
    }

    public override Sequence DoLose()
    {
        BreatheFire();
        chain.Show();
        yield return Wait.Seconds(0.6f);

        heroAnim.Once("lv8a_lose");
        heroScript.PlaySoundHeroDie();
    }

    private void BreatheFire()
    {
        Sound(dragonRoar);
        dragon.Once("lv9b_lose").ThenLoop("idle_with");
    }
}
