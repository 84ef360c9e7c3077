/*
 * Times the catch by two lengths set from outside, timeDisableCage and timeDisableRope, which say
 * how long a prop stays before it is hidden. DoLose then leads the rabbit through its three points
 * with Hop, yielded each time so that one jump ends before the next begins.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A rabbit to be caught: a baited cage does it, the snare only catches the hero.</summary>
public sealed class TrapOrCage : RabbitStory
{
    public required Rig ropeAnim, cageAnim;
    public required float timeDisableRope, timeDisableCage;
    public required SceneObject rabbitPoint1, rabbitPoint2, rabbitPoint3;
    public required AudioClip throwSfx, fallSfx, lockSfx, ahihiSfx;

    public override Sequence DoRun()
    {
        Pan(7.85f, 0.6f);
        return Ponder("lv126a_start");
    }

    public override Sequence DoWin()
    {
        Sound(throwSfx, 0.6f);
        Sound(fallSfx, after: 0.6f);
        cageAnim.Once("lv162_win");
        yield return Wait.Seconds(1);

        Sound(throwSfx, 0.6f, 1.4f);
        heroAnim.Once("lv162_win2").ThenLoop("pin/win");
        yield return Wait.Seconds(1.8f);

        Sound(lockSfx, after: 1.5f);
        rabbitAnim.Once("leve162_win");
        // Counted from the start of the rabbit's clip, not of the scene; below 1.5 s the cage
        // would vanish before the lock is heard.
        yield return Wait.Seconds(timeDisableCage);

        cageAnim.Object.Hide();
        yield return Wait.Seconds(1);

        heroScript.PlayHappySfx();
    }

    public override Sequence DoLose()
    {
        Sound(throwSfx, 0.6f);
        Sound(ahihiSfx, after: 0.6f);
        ropeAnim.Once("lv162_lose");
        heroAnim.Once("lv162_lose1");
        yield return Wait.Seconds(timeDisableRope);

        ropeAnim.Object.Hide();
        yield return Hop(rabbitAnim, rabbitPoint1, 0.8f);
        yield return Hop(rabbitAnim, rabbitPoint2, 0.7f);

        Sound(throwSfx, 0.6f, 0.2f);
        heroAnim.Once("lv162_lose2");
        yield return Wait.Seconds(0.2f);

        // Multiplied, not set, so its size stays and only the facing turns: (0.4, 0.4) becomes
        // (-0.4, 0.4). It is about to go back to the point it came from.
        rabbitAnim.Object.LocalScale *= new Vector2(-1, 1);
        yield return Hop(rabbitAnim, rabbitPoint1, 0.7f);

        heroScript.PlayHurtSfx();
        yield return Hop(rabbitAnim, rabbitPoint3, 0.7f);
        yield return Wait.For(Dive(0.7f));
    }
}
