/*
 * Stages a rescue and a sinking at sea, on top of the scrolling that SeaStory starts on creation.
 * Both endings take the hero out of physics, send him along the same jump curve and make him a
 * child of whatever carries him. Both end by putting him under realHeroParent. The curve is read
 * in OnFirstRun, which has to come before either ending.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>Marooned on a rock: a dolphin carries him to an island, the old ship springs a leak.</summary>
public sealed class ShipOrDophin : SeaStory
{
    public required SceneObject realHeroParent, oldShip, island;
    public required Collider[] heroCol;
    public required Rig dophinAnim, fountainAnim;
    public required Particles appearEffect;
    public required SceneObject[] jumpLose;
    public required AudioClip dophin, appearSfx, fallSfx, fountainSfx, trumpet;

    /// <summary>
    /// World positions of the jump marks, empty until OnFirstRun fills it.
    /// </summary>
    private Vector2[] jumpLosePoint = [];

    public override Sequence DoRun() => Ponder("lv154_fail");

    public override Sequence DoWin()
    {
        var dolphin = dophinAnim.Object;
        island.Show();
        Sound(trumpet, after: 1.3f);
        heroAnim.Once("lv154_win");
        LeavePhysics();
        yield return Wait.Seconds(2.8f);

        Pan(1, 0.7f);
        dolphin.MoveLocalY(-0.95f, 0.5f);
        Sound(dophin, after: 0.5f);
        yield return Wait.Seconds(0.5f);

        // A second, shorter dip from -0.95 to -1 makes the dolphin settle in the water.
        dolphin.MoveLocalY(-1, 0.2f);
        yield return Wait.Seconds(0.5f);

        JumpAboard();
        yield return Wait.Seconds(0.7f);

        heroAnim.Loop("lv154_win2");
        // The jump lasts 0.55 seconds and the wait was 0.7, so he has landed before the dolphin
        // starts to carry him.
        hero.SetParent(dolphin);
        yield return Wait.Seconds(0.5f);

        Pan(11.5f, 3.5f);
        dolphin.MoveX(10, 3);
        yield return Wait.Seconds(3);

        hero.SetParent(realHeroParent);
        Cheer("lv154_win3");
    }

    public override Sequence DoLose()
    {
        Pan(1, 0.7f);
        LeavePhysics();
        appearEffect.Play();
        Sound(appearSfx);
        oldShip.ScaleTo(0.3f, 0.2f);
        yield return Wait.Seconds(1);

        heroScript.PlayJumpSfx();
        heroAnim.Once("pin/jump").ThenLoop("idle");
        JumpAboard();
        yield return Wait.Seconds(1);

        Pan(4, 3);
        hero.SetParent(oldShip);
        oldShip.MoveLocalX(4, 3);
        yield return Wait.Seconds(3);

        heroAnim.Loop("lv154_fail2");
        heroScript.PlaySoundScareSfx();
        Sound(fountainSfx);
        fountainAnim.Loop("lv154_water");
        // The hero is still the ship's child here and goes down with it.
        oldShip.MoveLocalY(-3, 3.5f);
        yield return Wait.Seconds(3.5f);

        hero.SetParent(realHeroParent);
    }

    protected override void OnFirstRun() => jumpLosePoint = [.. jumpLose.Select(mark => mark.Position)];

    /// <summary>
    /// Stops gravity and collisions from disturbing the scripted moves. Neither ending turns them
    /// on again.
    /// </summary>
    private void LeavePhysics()
    {
        heroScript.rb.IsKinematic = true;
        foreach (var collider in heroCol)
            collider.Enabled = false;
    }

    /// <summary>
    /// Does not wait: the landing sound comes at 0.6 seconds, just after the 0.55 second jump, and
    /// callers must allow for both.
    /// </summary>
    private void JumpAboard()
    {
        hero.MoveAlong(jumpLosePoint, 0.55f);
        Sound(fallSfx, after: 0.6f);
        heroScript.PlayJumpSfx();
    }
}
