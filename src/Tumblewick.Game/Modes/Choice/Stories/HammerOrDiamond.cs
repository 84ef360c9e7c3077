/*
 * Moves props and hero to marker objects, waiting for one step to finish before the next relies on
 * it. DoWin flies the diamond to its place, raises the door and then sends the hero through.
 * DoLose walks him to his spot first and lets the rocks appear one by one around the blow.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A stone door with an empty socket: the diamond is its key, a hammer brings the roof down.</summary>
public sealed class HammerOrDiamond : StageScript
{
    public required Rig diamondAnim;
    public required SceneObject door, diamondFly, endRock, endWin, endLose, endDiamond;
    public required List<SceneObject> startRockList;
    public required AudioClip throwSfx, appearSfx, fallSfx, openDoor, crashDoor;

    public override Sequence DoRun()
    {
        Pan(6, 0.7f);
        return Ponder("lv126a_start");
    }

    public override Sequence DoWin()
    {
        heroAnim.Once("lv172_win1");
        yield return Wait.Seconds(0.5f);

        heroAnim.Loop("idle");
        diamondAnim.Loop("lv172_win1_diamond");
        yield return Wait.Seconds(0.5f);

        Sound(throwSfx, 0.5f);
        diamondFly.MoveTo(endDiamond.Position, 1.5f);
        yield return Wait.Seconds(1.5f);

        door.MoveLocalY(3, 1);
        Sound(openDoor);
        yield return Wait.Seconds(1);

        diamondFly.Hide();
        Pan(endWin.Position.X, 4);
        yield return Go("run_happy", endWin.Position.X, 4);

        Cheer();
    }

    public override Sequence DoLose()
    {
        yield return Go("walk", endLose.Position.X, 2);

        heroAnim.Once("lv172_lose1");
        Sound(crashDoor, after: 1.5f);
        yield return Wait.Seconds(2.3f);

        for (var i = 0; i < startRockList.Count; i++)
        {
            // Even indexes alone make a sound: with rocks 0.1 s apart, five of them sound at 0,
            // 0.2 and 0.4 s. An empty list skips the loop and goes straight on to endRock.
            if (i % 2 == 0)
                Sound(appearSfx, 0.6f);
            startRockList[i].Show();
            yield return Wait.Seconds(0.1f);
        }
        endRock.Show();
        Sound(fallSfx);
        yield return Wait.Seconds(0.3f);

        heroAnim.Once("lv172_lose2");
        heroScript.PlaySoundHeroDie();
    }
}
