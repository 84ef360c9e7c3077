/*
 * Plays a bear chase and its two outcomes. The background scrolls until the answer, so the hero
 * seems to run while staying in place. Walks in all three scenes go through Move, which turns a
 * speed into a duration, and callers decide whether to wait for it.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>The bear gives chase: a rose melts his heart, a thrown stick only makes him angrier.</summary>
public sealed class StickAndRose : StageScript
{
    private static readonly Vector2 tempVector = new(0.15f, 0);

    public required Rig bearAnim;
    public required SceneObject stickFly, endBear1, endBear2, endBear3, endPlayer, endPlayer2;
    public required Sprite backgroundScroll;
    public required AudioClip throwStickSfx, fallClip;
    /// <summary>
    /// Speeds in units per second. Move divides by them, so they must be above zero; speedBear2
    /// serves both endings.
    /// </summary>
    public float speedBear1 = 4, speedBear2 = 1, speedPlayer = 2;

    private SceneObject Bear => bearAnim.Object;

    public override Sequence DoRun()
    {
        Pan(camera.Position.X - 1, 0.5f);
        yield return Wait.EndOfFrame;

        ScrollUntilAnswered(backgroundScroll, tempVector);
        Bear.Show();
        // The result is not yielded, so the bear closes in while the hero takes fright.
        Move(Bear, endBear1, speedBear1);
        bearAnim.Loop("lv1a_run");
        yield return Wait.For(TakeFright("run_scared"));
    }

    public override Sequence DoWin()
    {
        bearAnim.Once("lv1b_win_look");
        heroAnim.Once("lv1b_win");
        Sound(fallClip, after: 2.4f);
        yield return Wait.Seconds(2.7f);

        Bear.LocalScale = new(-1, 1);
        bearAnim.Loop("lv1b_win_walk");
        // Not waited for either: the hero sets off after 2 seconds, wherever the bear has got to.
        Move(Bear, endBear2, speedBear2);
        yield return Wait.Seconds(2);

        heroAnim.Loop("run_happy");
        yield return Move(hero, endPlayer, speedPlayer);

        heroAnim.Loop("idle");
    }

    public override Sequence DoLose()
    {
        Sound(throwStickSfx);
        stickFly.Show();
        yield return Wait.Seconds(0.2f);

        bearAnim.Once("lv1b_lose");
        yield return Move(hero, endPlayer2, speedPlayer);

        heroAnim.Loop("scared");
        // Mirrors the hero to face the other way before the bear comes on.
        hero.LocalScale = new(-1, 1);
        yield return Wait.Seconds(1);

        bearAnim.Loop("lv1a_run");
        yield return Move(Bear, endBear3, speedBear2);

        bearAnim.Once("lv1b_win_look");
        heroAnim.Once("lv1a_lose4");
        heroScript.PlaySoundHeroDie();
    }

    /// <summary>
    /// The move starts on the call itself, and yielding the result only waits for its end.
    /// </summary>
    private static Wait Move(SceneObject who, SceneObject mark, float speed)
    {
        // The distance counts both axes although only x changes. Marks 3 apart in x and 4 in y are
        // 5 apart, so at speed 2 the 3 units take 2.5 seconds.
        var seconds = Vector2.Distance(who.Position, mark.Position) / speed;
        who.MoveX(mark.Position.X, seconds);
        return Wait.Seconds(seconds);
    }
}
