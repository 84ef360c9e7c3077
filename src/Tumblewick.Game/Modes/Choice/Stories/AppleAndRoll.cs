/*
 * Stages the tiger's question as timed scenes that share one flag. DoRun starts a roaring loop
 * beside itself, then takes fright and asks. DoWin clears the flag to end that loop before the
 * tiger chases the wool, while DoLose plays out the attack.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A tiger: it runs after a ball of wool like any cat, but an apple only whets its appetite.</summary>
public sealed class AppleAndRoll : StageScript
{
    private const float RoarInterval = 4.767f;

    public required SceneObject tiger, apple, roll;
    public required Rig tigerAnim;
    public required AudioClip tigerRoar, tigerRoar2, throwApple, eat, hiha;

    private bool isCanRoar;

    public override Sequence DoRun()
    {
        isCanRoar = true;
        Pan(camera.Position.X + 1.5f, 1);
        yield return Wait.EndOfFrame;

        tigerAnim.Loop("idle");
        // Both pause lengths are equal, so the roars come at a steady 4.767 seconds. The flag is
        // read only between roars.
        Run(Ambient([tigerRoar], 0.7f, RoarInterval, RoarInterval, () => !isCanRoar));
        yield return Wait.For(TakeFright());
    }

    public override Sequence DoWin()
    {
        isCanRoar = false;
        Sound(throwApple, 0.5f);
        heroAnim.Once("lv2b_win").ThenLoop("lv2b_win_loop");
        roll.Show();
        Sound(hiha, after: 0.5f);
        yield return Wait.Seconds(1);

        tiger.LocalScale = new(-1, 1);
        yield return Wait.EndOfFrame;

        tigerAnim.Loop("lv2b_win_loop");
        // The run lasts two seconds but the cheer comes after one, while the tiger is still on its
        // way.
        tiger.MoveLocalX(10, 2);
        yield return Wait.Seconds(1);

        Cheer();
    }

    public override Sequence DoLose()
    {
        Sound(throwApple, 0.5f);
        apple.Show();
        Sound(eat, after: 0.6f);
        tigerAnim.Once("lv2b_lose");
        Sound(tigerRoar2, after: 1.8f);
        yield return Wait.Seconds(2.4f);

        tiger.MoveLocalX(1.5f, 0.5f);
        yield return Wait.Seconds(0.567f);

        // The waits of 2.4 and 0.567 put the blow 2.967 seconds in, just after the half-second
        // lunge has ended.
        KnockOut();
        tigerAnim.ThenLoop("idle");
        SoundManager.Instance.StopLava();
    }
}
