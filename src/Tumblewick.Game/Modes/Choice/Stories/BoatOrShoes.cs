/*
 * Ponders and asks at the lava, then plays one of two crossings. DoWin lifts the hero out of the
 * physics, flies him over in two tweens and drops him on the far side. DoLose puts the boat in,
 * burns it and leaves him frightened on the bank.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A river of lava: winged shoes carry the hero over, the boat burns.</summary>
public sealed class BoatOrShoes : StageScript
{
    public required Rig boatAnim;
    public required SceneObject boatObj;
    public required Particles appearFx, fireFx;
    public required AudioClip fireShot, fly, wow, falling, swooth, shoeAppear;

    public override Sequence DoRun()
    {
        Pan(6, 0.6f);
        return Ponder();
    }

    public override Sequence DoWin()
    {
        heroScript.rb.IsKinematic = true;
        Sound(swooth);
        Sound(wow, 0.7f, 0.2f);
        Sound(shoeAppear);
        heroAnim.Once("lv43b_win").ThenLoop("lv43b_win2");
        yield return Wait.Seconds(0.5f);

        // Height first, distance after: the wait below lets him reach flying level before he sets
        // off sideways.
        hero.MoveLocalY(-0.5f, 1);
        heroScript.PlaySurpriseSfx();
        yield return Wait.Seconds(1);

        Sound(fly);
        hero.MoveLocalX(8.4f, 2);
        // The camera takes half a second longer than the hero, so it is still gliding when he
        // starts to drop.
        Pan(8.4f, 2.5f);
        yield return Wait.Seconds(2);

        // He now falls by himself, 0.5 + 1 + 2 = 3.5 seconds in. Turned on earlier, gravity would
        // pull against the flight.
        heroScript.rb.IsKinematic = false;
        Sound(falling, after: 0.2f);
        heroAnim.Once("lv43b_win3").ThenLoop("pin/win");
        yield return Wait.Seconds(1);

        heroScript.PlayHappySfx();
    }

    public override Sequence DoLose()
    {
        appearFx.Play();
        boatObj.ScaleTo(1, 0.2f);
        yield return Wait.Seconds(0.3f);

        boatAnim.Once("lv43b_fail_boat");
        fireFx.Play();
        Sound(fireShot, 0.8f);
        // The flames sink for two seconds, well past the end of this scene's own waits.
        fireFx.Object.MoveLocalY(-1.1f, 2);
        yield return Wait.Seconds(0.5f);

        heroScript.PlaySoundScareSfx();
        heroAnim.Once("lv43b_fail").ThenLoop("lv40c_lose2_loop");
    }
}
