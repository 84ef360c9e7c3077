/*
 * Moves the donkey through three phases. From the first run it idles for a second and then loops
 * another clip, until DoRun calms it and asks. DoWin shows the bear and sends hero and camera to
 * endWin, while DoLose throws the axe and lets the snakes out.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>The donkey balks at a log: a bear of ink scares it over, the axe wakes the snakes inside.</summary>
public sealed class AxeOrInk : StageScript
{
    public required Rig donkey;
    public required SceneObject snakeList, fakeAxe, bearObj, endWin;
    public required AudioClip throwSfx, fallSfx, snakeSfx, runSfx;

    public override Sequence DoRun()
    {
        Pan(2.6f, 0.7f);
        donkey.Loop("lv28a_idle");
        return Ponder("lv28b_start");
    }

    public override Sequence DoWin()
    {
        Pan(1, 0.5f);
        yield return Wait.Seconds(0.3f);

        bearObj.Show();
        yield return Wait.Seconds(0.75f);

        // The fright comes 0.3 + 0.75 = 1.05 seconds in, once the bear has had time to be seen.
        heroScript.PlaySoundScareSfx();
        heroAnim.Once("lvnew/lv43_start").ThenLoop("lvnew/lv43_start2");
        donkey.Once("lv43f_win1").ThenLoop("lv43f_win2");
        Sound(runSfx);
        yield return Wait.Seconds(1);

        // The camera tween takes a world position and the hero's a local one, so endWin must share
        // the hero's parent for both to end at the same spot. The camera arrives 0.4 seconds ahead
        // of him.
        Pan(endWin.Position.X, 2.1f);
        hero.MoveLocalX(endWin.LocalPosition.X, 2.5f);
        yield return Wait.Seconds(2.5f);

        Cheer("lv28b_start");
        donkey.Loop("lv28a_idle");
    }

    public override Sequence DoLose()
    {
        Sound(throwSfx, 0.6f, 0.2f);
        Sound(fallSfx, after: 0.4f);
        heroAnim.Once("lv28b_lose").ThenLoop("lv28b_lose_loop");
        yield return Wait.Seconds(0.5f);

        donkey.Loop("lv28b_lose");
        fakeAxe.Show();
        snakeList.Show();
        snakeList.ScaleTo(0.7f, 0.5f);
        snakeList.MoveLocal(new(1, 0.62f), 1);
        yield return Wait.Seconds(1);

        Sound(snakeSfx);
        // Each snake has its own rig below snakeList, so adding one to the scene needs no change
        // here.
        foreach (var snake in snakeList.GetAllBelow<Rig>())
            snake.Loop("idle");
        yield return Wait.Seconds(0.5f);

        heroScript.PlaySoundScareSfx();
    }

    protected override void OnFirstRun()
    {
        donkey.Loop("lv28a_idle");
        After(1, () => donkey.Loop("lv28a_win"));
    }
}
