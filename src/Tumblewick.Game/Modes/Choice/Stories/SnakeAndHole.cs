/*
 * Plays a pond crossing, with a scare that makes the hero clear it or a jump that falls short.
 * DoRun and DoWin move the camera relative to where it stands. DoWin finishes on a second rig,
 * endHero.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A pond too wide to jump, unless a snake gives him a fright.</summary>
public sealed class SnakeAndHole : StageScript
{
    public required SceneObject snake, endSnake;
    public required Rig endHero;
    public required AudioClip fallWater;

    public override Sequence DoRun()
    {
        Pan(camera.Position.X + 1.5f, 0.5f);
        yield return Wait.EndOfFrame;

        heroAnim.Loop("thinking");
        yield return Wait.For(AskAfter(1));
    }

    public override Sequence DoWin()
    {
        snake.Show();
        snake.MoveLocalX(endSnake.LocalPosition.X, 1);
        yield return Wait.Seconds(1);

        heroScript.PlaySoundScareSfx();
        heroAnim.Once("lv2c_win");
        yield return Wait.Seconds(0.5f);

        heroScript.PlayJumpSfx();
        Pan(camera.Position.X + 1.5f, 0.7f);
        yield return Wait.Seconds(1.433f);

        heroScript.PlayHappySfx();
        HandOverTo(endHero);
        // After the handover the clip goes to endHero, as heroAnim no longer plays the scene.
        endHero.Loop("pin/win");
    }

    public override Sequence DoLose()
    {
        heroAnim.Once("lv2c_lose");
        heroScript.PlayJumpSfx();
        Sound(fallWater, after: 1);
        // Nothing is waited for here, so the sequence ends at once while the splash is still a
        // second away.
        yield break;
    }
}
