/*
 * Plays the raft scene on top of SeaStory, with a single throw for the win, and for the loss a pan
 * and a shark clip that lead into SharkBite, which is given the hero and the three sounds.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>Hungry on a raft: the spear gets him a fish, the rod a shark.</summary>
public sealed class FishingOrSpear : SeaStory
{
    public required Rig sharkAnim;
    public required AudioClip throwSfx, sharkWater, shark, fallToWater;

    public override Sequence DoRun()
    {
        heroScript.PlayHurtSfx();
        heroAnim.Loop("lv153_start");
        return AskAfter(1);
    }

    public override Sequence DoWin()
    {
        Sound(throwSfx, 0.7f);
        Sound(fallToWater, after: 1);
        heroAnim.Once("lv153_win").ThenLoop("lv153_win2");
        // Leaves 0.8 s between the splash and his cheer.
        yield return Wait.Seconds(1.8f);

        heroScript.PlayHappySfx();
    }

    public override Sequence DoLose()
    {
        Pan(1, 0.7f);
        sharkAnim.Once("lv153_fail");
        return SharkBite.Play(heroScript, throwSfx, sharkWater, shark);
    }
}
