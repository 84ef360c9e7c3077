/*
 * Plays a chase as timed sequences. DoRun slides the mummy in, starts its mutter and the scrolling
 * background, then waits on TakeFright; DoWin and DoLose each play one ending. The endings act on
 * what DoRun left running: both set isDone, which the mutter polls, and both clear isScroll.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A mummy gives chase: it slips on a banana skin, while a trumpet only calls up snakes to bar the way.</summary>
public sealed class TrumpetOrBanana : StageScript
{
    public required Rig mummyAnim;
    public required Rig[] snakeList;
    public required SceneObject snakeObj, bananaObj, endMummyLose, endSnakeLose;
    public required Sprite backgroundScroll;
    public required AudioClip fallSfx, throwSfx, snakeSfx, mummyDieSfx, trumpetSfx, mummyAttack;
    public required AudioClip[] mummySfx;
    public Vector2 tempVector = new(0.15f, 0);

    /// <summary>
    /// The mutter gets a lambda over this field, so a change reaches the sequence already running.
    /// Nothing here resets it to false.
    /// </summary>
    private bool isDone;

    public override Sequence DoRun()
    {
        Pan(-1.5f, 0.7f);
        heroScript.PlayThinkingSfx();
        heroAnim.Loop("thinking");
        mummyAnim.Object.Show();
        mummyAnim.Object.MoveLocalX(-2.2f, 1);
        yield return Wait.Seconds(1);

        Run(Mutter(mummySfx, () => isDone));
        Scroll(backgroundScroll, tempVector);
        yield return Wait.For(TakeFright("run_scared"));
    }

    public override Sequence DoWin()
    {
        isDone = true;
        Sound(throwSfx, 0.7f, 1);
        heroAnim.Once("lvnew/lvf95_win").ThenLoop("pin/win");
        yield return Wait.Seconds(0.6f);

        mummyAnim.Once("lvf95_fail");
        yield return Wait.Seconds(0.5f);

        bananaObj.Show();
        Sound(fallSfx);
        Sound(mummyDieSfx, after: 0.3f);
        isScroll = false;
        yield return Wait.Seconds(1);

        heroScript.PlayHappySfx();
    }

    public override Sequence DoLose()
    {
        Sound(throwSfx, 0.7f, 0.2f);
        Sound(trumpetSfx, after: 1);
        isScroll = false;
        mummyAnim.Loop("idle");
        heroAnim.Once("lvnew/lvf95_lose1").ThenLoop("lvnew/lvf95_lose2");
        yield return Wait.Seconds(1);

        snakeObj.Show();
        snakeObj.MoveX(endSnakeLose.Position.X, 1.5f);
        Pan(hero.Position.X, 1.5f);
        // Equals the length of the snakes' slide and of the pan, so the hiss and the scare begin
        // on arrival; change the three together.
        yield return Wait.Seconds(1.5f);

        Sound(snakeSfx);
        foreach (var snake in snakeList)
            snake.Loop("idle");
        heroScript.PlaySoundScareSfx();
        heroAnim.Loop("lvnew/lvf95_lose3");
        mummyAnim.Object.MoveX(endMummyLose.Position.X, 2);
        mummyAnim.Loop("walk");
        yield return Wait.Seconds(2);

        mummyAnim.Once("attack").ThenLoop("idle");
        yield return Wait.Seconds(0.5f);

        // Set 5 seconds in (1 + 1.5 + 2 + 0.5), so the mutter's condition holds through the walk
        // and ends with the blow. DoWin sets it at once.
        isDone = true;
        Sound(mummyAttack);
        heroAnim.Once("lv1a_lose4").ThenLoop("lv1a_lose_loop");
        yield return Wait.Seconds(0.2f);

        heroScript.PlaySoundHeroDie();
    }
}
