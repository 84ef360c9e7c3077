/*
 * Tells a rescue in several short moves, for which DoWin chains clips and runs to two markers,
 * while DoLose sends the goblin to the hero. DoRun does its own waiting and calls Ask itself, so
 * that the cry for help comes just before the question. boneAnim is the goblin's rig.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A goblin guards the princess: the sword frees her, the torch bounces off his head.</summary>
public sealed class SwordOrTorch : StageScript
{
    public required Rig boneAnim, princessAnim;
    public required SceneObject sword, torch, helpObj, endWin1, endWin2, endLose;
    public required AudioClip throwSfx, swooth, hoyhoy, helpSfx, winSfx, slashSfx, goblinSlashSfx, goblinDieSfx;

    public override Sequence DoRun()
    {
        heroScript.PlaySurpriseSfx();
        Pan(16.8f, 0.8f);
        heroAnim.Loop("idle_uncomfortable");
        yield return Wait.Seconds(1);

        Sound(helpSfx, 0.4f);
        Ask();
    }

    public override Sequence DoWin()
    {
        Sound(swooth);
        sword.Show();
        yield return Wait.Seconds(1);

        heroAnim.Once("pin/getthesword");
        yield return Wait.Seconds(0.25f);

        // The loose sword goes 0.25 s into the pick-up clip; the remaining 0.75 s make up a full
        // second before he runs.
        sword.Hide();
        yield return Wait.Seconds(0.75f);
        yield return Go("pin/run_sword", endWin1.Position.X, 1);

        Sound(slashSfx, 0.7f, 0.4f);
        heroAnim.Once("pin/kill_sword").ThenLoop("pin/idle_sword");
        // Starts together with the hero's clip, not after the slash heard at 0.4 s; the goblin's
        // cry follows at 0.6 s.
        boneAnim.Once("die");
        Sound(goblinDieSfx, 0.7f, 0.6f);
        yield return Wait.Seconds(1);
        yield return Go("pin/run_sword", endWin2.Position.X, 1);

        heroAnim.Once("pin/key_sword").ThenLoop("pin/win_sword_back");
        yield return Wait.Seconds(1);

        helpObj.Hide();
        heroScript.PlayHappySfx();
        Sound(winSfx, 0.8f);
        princessAnim.Once("thaoxich").ThenLoop("win_loop");
    }

    public override Sequence DoLose()
    {
        Sound(throwSfx, 0.5f);
        Sound(hoyhoy, 0.5f, 0.5f);
        heroAnim.Once("lv2b_win").ThenLoop("lv2b_win_loop");
        torch.Show();
        yield return Wait.Seconds(1);

        boneAnim.Loop("idle_run");
        // Local X is taken from the marker, so it has to share the goblin's parent space. The run
        // fills the following 1 s wait exactly, and he strikes on arrival.
        boneAnim.Object.MoveLocalX(endLose.LocalPosition.X, 1);
        yield return Wait.Seconds(1);

        boneAnim.Once("sword").ThenLoop("idle");
        Sound(goblinSlashSfx, 0.7f, 0.3f);
        yield return Wait.Seconds(0.7f);

        heroScript.PlaySoundHeroDie();
        heroAnim.Once("pin/gethit");
    }
}
