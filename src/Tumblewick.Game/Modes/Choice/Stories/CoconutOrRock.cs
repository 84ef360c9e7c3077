/*
 * Plays the puddle scene, with the hero's thirsty voice on an audio source of its own, so that
 * either ending can silence it before he drinks. The win builds up a pan, a fire and a drink in
 * turn. The loss is one long clip with its sounds timed against it.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>Thirst at a foul puddle: a hollow rock lets him boil the water, a coconut shell only scoops it up raw.</summary>
public sealed class CoconutOrRock : StageScript
{
    public required Rig fireAnim, panAnim;
    public required SceneObject water;
    public required Particles appearEffect;
    public required AudioSource heroAudio;
    public required AudioClip drink, oops, fireShot, appearSfx, sick, humanThirsty;

    public override Sequence DoRun()
    {
        heroAnim.Loop("lv4b_start2_loop");
        return AskAfter(1);
    }

    public override Sequence DoWin()
    {
        heroAudio.Stop();
        Sound(appearSfx);
        Sound(oops, after: 0.2f);
        panAnim.Object.ScaleTo(0.5f, 0.2f);
        appearEffect.Play();
        // Shrinks in the same 0.2 s in which the pan grows, so the water seems to pass from the
        // puddle into the pan.
        water.ScaleTo(0, 0.2f);
        heroAnim.Loop("lv43b_start");
        yield return Wait.Seconds(0.5f);

        Sound(fireShot);
        fireAnim.Once("lv7b_lose_fire").ThenLoop("lv7b_lose_fire_loop");
        yield return Wait.Seconds(1);

        // Heard 3 s into the ending: the waits of 0.5 s and 1 s, then this delay.
        Sound(drink, after: 1.5f);
        heroAnim.Once("lv131_win2").ThenLoop("pin/win");
        yield return Wait.Seconds(2.8f);

        heroScript.PlayHappySfx();
    }

    public override Sequence DoLose()
    {
        heroAudio.Stop();
        Sound(drink, after: 1.5f);
        // Follows the gulp by 0.7 s; he dies at 3.4 s.
        Sound(sick, after: 2.2f);
        heroAnim.Once("lv131_fail");
        yield return Wait.Seconds(3.4f);

        heroScript.PlaySoundHeroDie();
    }

    protected override void OnFirstRun() => heroAudio.PlayEffect(humanThirsty);
}
