/*
 * Stages a fire pit with an opening, a crossing that succeeds and one that fails. DoRun starts the
 * fire's sound on its own AudioSource, which lets DoWin stop it without touching other sounds.
 * Both endings start moves and clips, then wait just long enough for the next step to fit.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A pit of fire: rocks fill it, a tightrope burns through.</summary>
public sealed class RopeOrRock : StageScript
{
    public required Rig bridge;
    public required SceneObject[] startRockList;
    public required SceneObject fireObj, endRock, ground, endWin, endLose1, endLose2;
    public required Particles appearEffect;
    public required AudioSource fireAudioSource;
    public required AudioClip throwSfx, appearSfx, fireSfx, fallSfx;

    public override Sequence DoRun()
    {
        fireAudioSource.PlayEffect(fireSfx, 0.3f);
        Pan(0.8f, 0.7f);
        return Ponder();
    }

    public override Sequence DoWin()
    {
        for (var rock = 0; rock < startRockList.Length; rock++)
        {
            // Only even indexes sound, so five rocks appear 0.1 seconds apart with three sounds,
            // at 0, 2 and 4.
            if (rock % 2 == 0)
                Sound(appearSfx, 0.6f);
            startRockList[rock].Show();
            yield return Wait.Seconds(0.1f);
        }
        fireObj.ScaleTo(0, 0.3f);
        endRock.Show();
        fireAudioSource.Stop();
        Sound(fallSfx);
        yield return Wait.Seconds(0.5f);

        // Camera and hero get the same target and the same 2 seconds, so they arrive together.
        Pan(endWin.Position.X, 2);
        yield return Go("run_happy", endWin.Position.X, 2);

        Cheer();
    }

    public override Sequence DoLose()
    {
        // While kinematic, the hero follows the scripted moves and does not fall.
        heroScript.rb.IsKinematic = true;
        appearEffect.Play();
        Sound(appearSfx);
        bridge.Once("lv164_lose3");
        yield return Wait.Seconds(0.5f);

        heroAnim.Once("pin/jump");
        heroScript.PlayJumpSfx();
        hero.MoveTo(endLose1.Position, 0.5f);
        yield return Wait.Seconds(0.5f);

        heroAnim.Once("lv164_lose2");
        // This move takes 1 second. The ground goes after 0.7, yet he stays up until physics
        // returns at 1.2, when the move is over.
        hero.MoveX(endLose2.Position.X, 1);
        yield return Wait.Seconds(0.7f);

        Sound(throwSfx, 0.6f);
        bridge.Once("lv164_lose4");
        ground.Hide();
        yield return Wait.Seconds(0.5f);

        heroScript.rb.IsKinematic = false;
        yield return Wait.Seconds(0.3f);

        heroScript.PlaySoundHeroDie();
    }
}
