/*
 * Plays the snake scene, where the net is thrown at a single rig, while the flute brings on a
 * group that moves as one object but whose snakes are animated one by one.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A snake: the net catches it, the flute calls its whole family.</summary>
public sealed class FluteAndGrid : StageScript
{
    public required Rig snake;
    public required SceneObject snakeGroup, endPoint;
    public required AudioClip throwGird, fluteSfx;

    public override Sequence DoRun()
    {
        Pan(0.3f, 0.6f);
        return TakeFright();
    }

    public override Sequence DoWin()
    {
        Sound(throwGird, after: 1);
        heroAnim.Once("lv15b_win1").ThenLoop("idle");
        // The same second as the delay on the throw, so that net, sound and snake meet.
        yield return Wait.Seconds(1);

        snake.Once("lv15b_win").ThenLoop("lv15b_win_loop");
        yield return Wait.Seconds(3);

        Cheer();
    }

    public override Sequence DoLose()
    {
        Sound(fluteSfx, after: 0.6f);
        snakeGroup.MoveLocalX(endPoint.LocalPosition.X, 3);
        heroAnim.Once("lv15b_lose1").ThenLoop("lv15b_lose2");
        yield return Wait.Seconds(3);

        // Moving the parent carried them all, but a clip belongs to its own rig, so each has to be
        // told to stop crawling once the 3 s slide is over.
        foreach (var relative in snakeGroup.GetAllBelow<Rig>())
            relative.Loop("idle");
        heroAnim.Loop("lv15b_lose3");
        heroScript.PlaySoundScareSfx();
    }
}
