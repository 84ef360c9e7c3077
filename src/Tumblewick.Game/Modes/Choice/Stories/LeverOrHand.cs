/*
 * Moves stone props by script while sounds queued ahead run alongside. DoWin lifts the face, walks
 * the hero to it, turns it and sinks the spikes before he runs on; DoLose raises and drops trap2
 * on him.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>Spikes bar the way: turning the stone face upright by hand sinks them, the lever drops a weight on him.</summary>
public sealed class LeverOrHand : StageScript
{
    public required SceneObject trap1, trap2, face, lever;
    public required AudioClip leverSfx, rockMoveSfx, throwSfx, hideTrap, fall;

    public override Sequence DoRun()
    {
        Pan(9.5f, 0.6f);
        return Ponder();
    }

    public override Sequence DoWin()
    {
        heroScript.PlaySurpriseSfx();
        heroAnim.Loop("lv43b_start");
        Sound(rockMoveSfx);
        face.MoveLocalY(0.55f, 1.25f);
        yield return Wait.Seconds(1.25f);
        yield return Go("run_happy", 9.65f, 1.25f);

        // Queues four clicks at 0, 0.5, 1 and 1.5 s without waiting, so they fall within the 2.2 s
        // turn started below.
        for (var notch = 0; notch < 4; notch++)
            Sound(leverSfx, after: notch * 0.5f);
        face.RotateTo(0, 2.2f);
        heroAnim.Once("lv85b_win").ThenLoop("idle");
        yield return Wait.Seconds(2.2f);

        Sound(hideTrap);
        trap1.MoveLocalY(-0.7f, 0.3f);
        yield return Wait.Seconds(0.5f);

        Pan(12.3f, 2.5f);
        yield return Go("run_happy", 12.3f, 2);

        Cheer();
    }

    public override Sequence DoLose()
    {
        lever.Show();
        yield return Wait.Seconds(0.1f);

        Sound(leverSfx, after: 0.2f);
        trap2.MoveLocalY(3.24f, 0.6f);
        yield return Wait.Seconds(0.8f);

        Sound(throwSfx, 0.6f);
        // The drop takes 0.4 s but the wait is 0.3 s, so the fall sound and the knock-out come 0.1
        // s before the weight stops.
        trap2.MoveLocalY(0.3f, 0.4f);
        yield return Wait.Seconds(0.3f);

        Sound(fall);
        KnockOut();
    }

    /// <summary>
    /// Sounds outlast the step that started them, so they are stopped when the script is disabled.
    /// </summary>
    protected override void OnDisabled() => SoundManager.Instance.StopSFX();
}
