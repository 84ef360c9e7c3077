/*
 * Tells the skeleton scene as a chain of clips on two rigs, hero and skeleton, kept in step by
 * waits and delayed sounds rather than by any signal from the animations, so a change to one
 * length calls for a look at its neighbours.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A skeleton with a sword: chili breath burns it, an arrow finds nothing to hurt.</summary>
public sealed class BowOrChilli : StageScript
{
    public required Rig boneAnim;
    public required SceneObject endBoneLose;
    public required AudioClip eat, fire, boneDie, slash, arrow, oops;

    public override Sequence DoRun()
    {
        Pan(0.75f, 0.7f);
        return TakeFright();
    }

    public override Sequence DoWin()
    {
        Sound(eat, after: 0.5f);
        Sound(fire, 0.7f, 2);
        heroAnim.Once("lv171_win").ThenLoop("idle");
        yield return Wait.Seconds(2.5f);

        // The flame sounds at 2 s, and the skeleton begins to burn half a second later.
        Sound(boneDie);
        boneAnim.Once("lv171_win");
        yield return Wait.Seconds(2);

        Cheer();
    }

    public override Sequence DoLose()
    {
        Sound(arrow, after: 1.35f);
        heroAnim.Once("lv171_lose1").ThenLoop("lv171_lose_idle");
        yield return Wait.Seconds(1.55f);

        Sound(oops);
        boneAnim.Once("lv171_lose");
        yield return Wait.Seconds(1);

        boneAnim.Loop("lv171_lose2");
        boneAnim.Object.MoveX(endBoneLose.Position.X, 3);
        // Matches the 3 s walk, so the sword is not swung before the skeleton reaches its mark.
        yield return Wait.Seconds(3);

        Sound(slash, after: 0.3f);
        boneAnim.Once("lv171_lose3");
        // Equal to the delay on the slash, so that the sound and his fall come together.
        yield return Wait.Seconds(0.3f);

        heroAnim.Once("lv171_lose2");
        heroScript.PlaySoundHeroDie();
    }
}
