/*
 * Plays the question and its two endings as timed sequences, in which a move, scale or sound
 * started without a yield runs alongside the next wait. DoRun leaves the asking to Ponder. DoWin
 * swaps objects halfway through, and DoLose staggers the reactions to the sun.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>The princess's snowman has no nose: a carrot brings him to life, the sun melts him.</summary>
public sealed class SunOrCarrot : StageScript
{
    /// <summary>
    /// Shared by the carrot and the snowman who replaces it, so a change here resizes both.
    /// </summary>
    private static readonly Vector2 targetScale = new(0.45f, 0.45f);

    public required Rig princessAnim, snowManAnim;
    public required SceneObject realSnowman, carrot, sun;
    public required Particles appearEffect;
    public required AudioClip throwSfx, princessHappy, princessSad, appearSfx, water;

    public override Sequence DoRun()
    {
        Pan(0, 0.7f);
        return Ponder("lv126a_start");
    }

    public override Sequence DoWin()
    {
        heroScript.forLevel126 = true;
        Sound(throwSfx, 0.6f);
        carrot.Show();
        carrot.MoveLocal(new(0.82f, 0.32f), 0.5f);
        carrot.ScaleTo(targetScale, 0.5f);
        yield return Wait.Seconds(0.5f);

        appearEffect.Play();
        Sound(appearSfx);
        // The carrot has just finished its 0.5 s flight; it and the noseless figure go in the same
        // step that brings realSnowman in, so the two snowmen do not overlap.
        carrot.Hide();
        snowManAnim.Object.Hide();
        // Kept off until now, so that his stamping is not heard before he is there.
        realSnowman.Show();
        realSnowman.ScaleTo(targetScale, 0.25f);
        Sound(princessHappy);
        yield return Wait.Seconds(0.5f);

        Cheer();
        princessAnim.Once("win").ThenLoop("win_loop");
        yield return Wait.Seconds(0.5f);

        camera.MoveX(hero.Position.X, 0.7f);
    }

    public override Sequence DoLose()
    {
        sun.Show();
        yield return Wait.Seconds(1.2f);

        Sound(water);
        snowManAnim.Once("lv126a_fail_snow");
        yield return Wait.Seconds(0.3f);

        Sound(princessSad);
        heroAnim.Once("lv126a_fail").ThenLoop("lv126a_fail2");
        princessAnim.Loop("lv126a_lose");
        yield return Wait.Seconds(0.5f);

        heroScript.PlayHurtSfx();
    }
}
