/*
 * Opens the door or breaks the sword on a fixed timetable, with end markers placed in the scene
 * giving the targets. DoWin lets each step finish before the next, as he must not run until the
 * door is open.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A stone door with a star-shaped lock: the throwing star fits it, the sword breaks on it.</summary>
public sealed class SwordOrShuriken : StageScript
{
    public required SceneObject doorLeft, doorRight, shuriken, endDoorLeft, endDoorRight, endHero;
    public required AudioClip slash, swordDrop, throwSfx, doorOpen;

    public override Sequence DoRun()
    {
        Pan(7.8f, 0.7f);
        return Ponder();
    }

    public override Sequence DoWin()
    {
        heroAnim.Once("lv132b_win").ThenLoop("idle");
        Sound(throwSfx, 0.7f, 1.4f);
        yield return Wait.Seconds(1.5f);

        shuriken.Show();
        yield return Wait.Seconds(0.3f);

        Sound(doorOpen);
        // The marker's local position becomes the door's own, so door and marker need matching
        // parent spaces. The 0.6 s slide ends within the 0.8 s wait.
        doorLeft.MoveLocal(endDoorLeft.LocalPosition, 0.6f);
        doorRight.MoveLocal(endDoorRight.LocalPosition, 0.6f);
        yield return Wait.Seconds(0.8f);

        yield return Wait.For(RunThrough(endHero.Position.X, 2));
    }

    public override Sequence DoLose()
    {
        heroAnim.Once("lv132b_fail").ThenLoop("lv132b_fail_loop");
        Sound(slash, after: 0.5f);
        Sound(swordDrop, after: 1.2f);
        yield return Wait.Seconds(1.7f);

        heroScript.PlayHurtSfx();
    }
}
