/*
 * Ponders and asks in front of the bush. DoWin rolls the hero past in the barrel while the bear
 * stirs, and DoLose has the bear attack as soon as the honey is taken. Both answers share Rustle
 * for the leaves.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A bear guards his honey from a bush: a barrel gets past him, a taste of the honey does not.</summary>
public sealed class BinOrHoney : StageScript
{
    public required Rig bearAnim;
    public required SceneObject endWin, fakeHoney;
    public required AudioClip yummi, throwSfx, leafSfx1, leafSfx2, bearSfx, attack;

    public override Sequence DoRun()
    {
        Pan(0.4f, 0.6f);
        return Ponder();
    }

    public override Sequence DoWin()
    {
        Sound(throwSfx, 0.6f, 0.2f);
        heroAnim.Once("lv173_win1");
        yield return Wait.Seconds(0.8f);

        // The returned wait is dropped on purpose of timing: the bear must react 0.4 seconds into
        // the six-second roll. The later six-second wait then ends at 6.4, after he has arrived.
        Go("lv173_win1_loop", endWin.Position.X, 6);
        Pan(endWin.Position.X, 6);
        yield return Wait.Seconds(0.4f);

        Rustle();
        Sound(bearSfx);
        bearAnim.Once("lv173_win").ThenLoop("lv173_win_loop");
        yield return Wait.Seconds(6);

        heroAnim.Once("lv173_win2").ThenLoop("pin/win");
    }

    public override Sequence DoLose()
    {
        Sound(yummi);
        heroAnim.Once("lv173_lose");
        fakeHoney.Hide();
        Rustle();
        // The blow lands at 1.8 seconds and the hero's cry follows at 2.
        Sound(attack, after: 1.8f);
        bearAnim.Once("lv173_lose1").ThenLoop("lv173_lose1_loop");
        yield return Wait.Seconds(2);

        heroScript.PlaySoundHeroDie();
    }

    private void Rustle()
    {
        Sound(leafSfx1);
        Sound(leafSfx2, after: 0.2f);
    }
}
