/*
 * Takes the hero up a stalk or to a sword fight at the lock. Both endings turn heroScript.rb
 * kinematic before they move him by script, because physics would otherwise act on him as well.
 * DoWin leaves the planting to PlantPeanut from the base class, and OnDisabled tidies up the
 * camera.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A locked keep: the peanut grows a stalk that lifts him to the top, the sword breaks the lock and lets a dragon out.</summary>
public sealed class KeyAndPeanut : PeanutStory
{
    public required Rig dragon, peanutAnim;
    public required Animator lockDoor;
    public required SceneObject sword, endLose;
    public required AudioClip dragonRoar, appearSfx, slash;

    public override Sequence DoRun()
    {
        Pan(11.36f, 0.7f);
        return Ponder();
    }

    public override Sequence DoWin()
    {
        // The camera gets 2.2 s and the hero 2.3 s, so the view has settled just before he
        // arrives.
        Pan(13.5f, 2.2f);
        yield return Go("run_happy", 13.5f, 2.3f);

        peanutAnim.Object.Show();
        heroScript.rb.IsKinematic = true;
        heroAnim.Loop("idle");
        peanutAnim.Once("lv8a_win_tree");
        yield return Wait.Seconds(0.2f);

        yield return PlantPeanut();

        // Hero and camera rise over the same 1.5 s as the wait, so the hop to the top begins when
        // both have stopped.
        hero.MoveLocalY(2.1f, 1.5f);
        camera.MoveY(1.65f, 1.5f);
        yield return Wait.Seconds(1.5f);

        heroAnim.Once("lv8a_win_char3").ThenLoop("pin/win");
        hero.MoveTo(new(14.1f, 2.45f), 0.5f);
        yield return Wait.Seconds(0.5f);

        heroScript.PlayHappySfx();
    }

    public override Sequence DoLose()
    {
        heroScript.rb.IsKinematic = true;
        Sound(appearSfx);
        sword.Show();
        yield return Wait.Seconds(1);

        heroAnim.Once("pin/getthesword").ThenLoop("lv9_lose2");
        yield return Wait.Seconds(0.2f);

        sword.Hide();
        yield return Wait.Seconds(0.533f);

        hero.MoveTo(endLose.Position, 1.5f);
        yield return Wait.Seconds(1.5f);

        Sound(slash, after: 0.3f);
        heroAnim.Once("lv9_lose").ThenLoop("pin/idle_sword");
        dragon.Object.Show();
        yield return Wait.Seconds(0.3f);

        // Falls 0.3 s after the hero's swing began, the moment for which the slash was queued.
        lockDoor.Play("RopeDisable");
        yield return Wait.Seconds(1);

        Sound(dragonRoar);
        dragon.Once("lv8a_lose").ThenLoop("idle");
        yield return Wait.Seconds(0.6f);

        heroAnim.Once("lv8a_lose");
        heroScript.PlaySoundHeroDie();
    }

    /// <summary>
    /// Restoring the shake here, and not at the end of an ending, means it does not depend on a
    /// sequence having run to its last step.
    /// </summary>
    protected override void OnDisabled() => CameraShake.Instance.Restore();
}
