/*
 * Works a door through a table that sinks under a rock, or lets a blow rebound on the hero. DoWin
 * chains its moves by waits, so table, door and hero set off in that order.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A stone door: the rock weighs down the table that opens it, the mace bounces back.</summary>
public sealed class MaceOrRock : StageScript
{
    public required SceneObject rock, table, door, moveToFinish;
    public required AudioClip rockBreak, swooth, fall, tableMove, throwSfx, rockDoor;

    public override Sequence DoRun()
    {
        Pan(-1.33f, 1);
        return Ponder();
    }

    public override Sequence DoWin()
    {
        Sound(swooth);
        heroAnim.Once("lv35a_win");
        yield return Wait.Seconds(0.2f);

        heroScript.PlaySurpriseSfx();
        yield return Wait.Seconds(0.6f);

        yield return Go("lv35a_win2", -1.45f, 1);

        Sound(throwSfx, 0.7f, 0.3f);
        heroAnim.Once("lv35a_win3").ThenLoop("lv43b_start");
        yield return Wait.Seconds(0.45f);

        Sound(tableMove);
        rock.Show();
        // The table's one second is split into two waits: the door's sound starts halfway, and the
        // door itself moves once the table is down.
        table.MoveLocalY(0, 1);
        yield return Wait.Seconds(0.5f);

        Sound(rockDoor);
        yield return Wait.Seconds(0.5f);

        door.MoveLocalY(3, 0.5f);
        yield return Wait.Seconds(0.5f);

        Pan(moveToFinish.LocalPosition.X, 3.5f);
        yield return Go("run_happy", moveToFinish.LocalPosition.X, 3);

        Cheer();
    }

    public override Sequence DoLose()
    {
        yield return Go("lv35a_lose_walk", -0.15f, 2.2f);

        heroAnim.Once("lv35a_lose");
        // Due as the wait below ends, together with the dying voice; the fall sound comes 0.2 s
        // later, when the sequence is already over.
        Sound(rockBreak, after: 0.5f);
        yield return Wait.Seconds(0.5f);

        heroScript.PlaySoundHeroDie();
        Sound(fall, after: 0.2f);
    }
}
