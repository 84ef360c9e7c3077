/*
 * Plays both endings through FaceTheStare, which differs only in the clip name; the callers then
 * time the outcome from the moment the snake's clip starts.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>The snake god's stare turns to stone: whoever holds a sword, or, from a mirror, the god herself.</summary>
public sealed class SwordOrMirror : StageScript
{
    public required Rig godSnakeAnim;
    public required AudioClip throwSfx, ahihi, snakeAttackSfx;

    public override Sequence DoRun()
    {
        Pan(0.6f, 0.6f);
        return TakeFright();
    }

    public override Sequence DoWin()
    {
        yield return Wait.For(FaceTheStare("lv169_win"));
        yield return Wait.Seconds(1.6f);

        Cheer();
    }

    public override Sequence DoLose()
    {
        yield return Wait.For(FaceTheStare("lv169_lose"));
        godSnakeAnim.Queue("idle", loop: true);
        yield return Wait.Seconds(1.1f);

        heroScript.PlaySoundHeroDie();
    }

    /// <summary>
    /// The one name is played on the hero and, 1 s later, on the snake, so both rigs need a clip
    /// called that. It returns as the snake's clip begins: Cheer follows at 1 + 1.6 = 2.6 s.
    /// </summary>
    private Sequence FaceTheStare(string clip)
    {
        Sound(throwSfx, 0.5f, 0.2f);
        heroAnim.Once(clip);
        yield return Wait.Seconds(1);

        Sound(ahihi);
        Sound(snakeAttackSfx, 0.6f, 0.6f);
        godSnakeAnim.Once(clip);
    }
}
