/*
 * Brings a gift to a princess, in two endings of one shape: throw sound and hero clip, a second's
 * wait, the shared Approach, then her reaction. DoLose adds a bee that flies in beside the walk.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A present for a weeping princess: she loves the rabbit, and the bees want their honey back.</summary>
public sealed class RabbitOrHoney : StageScript
{
    public required Rig princessAnim;
    public required SceneObject end, endBee, bee;
    public required float timeDelay;
    public required AudioClip throwSfx, princessHappy, princessHurt, beeClip;
    public required AudioSource beeSource;

    public override Sequence DoRun()
    {
        Pan(0.15f, 0.6f);
        return Ponder();
    }

    public override Sequence DoWin()
    {
        Sound(throwSfx, 0.6f);
        heroAnim.Once("lv163_win1").ThenLoop("pin/win");
        yield return Wait.Seconds(1);
        yield return Approach();

        Sound(princessHappy, after: 0.5f);
        princessAnim.Once("lv163_win").ThenLoop("lv163_loop");
        yield return Wait.Seconds(3.5f);

        heroScript.PlayHappySfx();
    }

    public override Sequence DoLose()
    {
        Sound(throwSfx, 0.6f);
        heroAnim.Once("lv163_lose1").ThenLoop("lv163_lose2");
        yield return Wait.Seconds(1);

        beeSource.PlayEffect(beeClip, 0.4f);
        // Not waited for: its 2.5 s run on through the approach and into the princess's clip.
        bee.MoveTo(endBee.Position, 2.5f);
        yield return Approach();

        Sound(princessHappy, after: 0.5f);
        Sound(princessHurt, after: 3);
        princessAnim.Once("lv163_lose1").ThenLoop("lv163_lose2");
        yield return Wait.Seconds(3.5f);

        heroScript.PlaySoundHeroDie();
    }

    /// <summary>
    /// Starts the walk and hands back the pause, which the caller must yield for it to take effect.
    /// The walk takes 0.85 s but the pause is timeDelay, so a smaller value lets the princess react
    /// before he arrives.
    /// </summary>
    private Wait Approach()
    {
        hero.MoveX(end.Position.X, 0.85f);
        return Wait.Seconds(timeDelay);
    }
}
