/*
 * Pans to the tree, ponders and asks. DoWin times the falling apple to the throw, and DoLose first
 * walks the hero to endPlayer, then drops the tree there.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>An apple out of reach: the spear knocks it down, the axe brings the tree down on the hero.</summary>
public sealed class AxeOrSpear : StageScript
{
    public required Rig appleAnim;
    public required SceneObject endPlayer;
    public required AudioClip throwSfx, fallSfx;

    public override Sequence DoRun()
    {
        Pan(1.7f, 0.8f);
        return Ponder("lvnew/lv40_start");
    }

    public override Sequence DoWin()
    {
        heroAnim.Once("lvnew/lv40_win").ThenLoop("lvnew/lv40_win_loop");
        yield return Wait.Seconds(0.75f);

        Sound(throwSfx, 0.7f);
        // Starts 0.75 seconds into the hero's clip, together with the throwing sound.
        appleAnim.Once("lv40_win");
        yield return Wait.Seconds(1.2f);

        heroScript.PlayHappySfx();
    }

    public override Sequence DoLose()
    {
        heroAnim.Once("lvnew/lv40_fail").ThenLoop("lvnew/lv40_fail2");
        yield return Wait.Seconds(0.7f);

        hero.MoveX(endPlayer.Position.X, 1.5f);
        yield return Wait.Seconds(1.5f);

        // The delay equals the wait below, so the crash and his cry come together, 0.7 + 1.5 + 1.9
        // = 4.1 seconds in. Change both together.
        Sound(fallSfx, after: 1.9f);
        heroAnim.Once("lvnew/lv40_fail3");
        appleAnim.Once("lv40_lose_loop");
        yield return Wait.Seconds(1.9f);

        heroScript.PlayHurtSfx();
    }
}
