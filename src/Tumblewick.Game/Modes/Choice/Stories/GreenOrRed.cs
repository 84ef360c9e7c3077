/*
 * Stages a chase by scrolling the backdrop until the choice is made. DoRun brings the mummy in,
 * sets a mutter going beside the sequence, starts the scroll and then waits on TakeFright. Mutter
 * and scroll both end on the answer, so neither ending has to stop them.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A mummy gives chase: the red bean grows a plant that eats it, the green one a stalk that it cuts down under him.</summary>
public sealed class GreenOrRed : PeanutStory
{
    public required Body rb;
    public required Rig mummyAnim, chomperAnim, peanutAnim;
    public required Sprite backgroundScroll;
    public required SceneObject endMummyLose;
    public required AudioClip slash, chomper, fallSfx, yohoho;
    public required AudioClip[] mummySfx;
    public Vector2 tempVector = new(0.15f, 0);

    public override Sequence DoRun()
    {
        Pan(5.3f, 0.7f);
        heroScript.PlayThinkingSfx();
        heroAnim.Loop("thinking");
        mummyAnim.Object.Show();
        mummyAnim.Object.MoveLocalX(-2.5f, 1);
        yield return Wait.Seconds(1);

        // The condition is passed as a lambda so that it can be read afresh; a plain bool would
        // keep the value it had at this call.
        Run(Mutter(mummySfx, () => IsAnswered));
        ScrollUntilAnswered(backgroundScroll, tempVector);
        yield return Wait.For(TakeFright("run_scared"));
    }

    public override Sequence DoWin()
    {
        // A negative X scale mirrors him, so that he throws towards the other side.
        hero.LocalScale = new(-1, 1);
        Sound(throwPeanut);
        heroAnim.Once("lv151b_win").ThenLoop("idle");
        mummyAnim.Loop("idle");
        yield return Wait.Seconds(0.7f);

        chomperAnim.Object.ScaleTo(2, 0.3f);
        yield return Wait.Seconds(0.5f);

        chomperAnim.Once("lv151b_win").ThenLoop("lv7_chomper_idle2");
        yield return Wait.Seconds(0.3f);

        Sound(chomper);
        mummyAnim.Once("lv151b_win");
        yield return Wait.Seconds(0.5f);

        Cheer();
    }

    public override Sequence DoLose()
    {
        camera.MoveX(5.8f, 0.7f);
        // Set before the climb, since a kinematic body ignores gravity and forces, which could
        // otherwise fight the scripted moves.
        rb.IsKinematic = true;
        peanutAnim.Once("lv8a_win_tree");
        mummyAnim.Loop("idle");
        yield return PlantPeanut();

        hero.MoveLocalY(1.6f, 1.5f);
        yield return Wait.Seconds(1.5f);

        Sound(yohoho);
        heroAnim.Loop("lv151b_fail");
        mummyAnim.Loop("idle_run_fail");
        // Takes the marker's X alone, so the mummy keeps its own height. Move and wait both last
        // 1.5 s, which starts the sword clip on arrival.
        mummyAnim.Object.MoveX(endMummyLose.Position.X, 1.5f);
        yield return Wait.Seconds(1.5f);

        mummyAnim.Once("sword").ThenLoop("idle");
        yield return Wait.Seconds(0.8f);

        // The slash, the hero's drop and both failing clips start in one step, 0.8 s into the
        // sword clip, so that the cut seems to cause them.
        Sound(slash);
        hero.MoveLocalY(-1, 0.7f);
        peanutAnim.Once("lv151_fail");
        heroAnim.Once("lv151b_fail2");
        yield return Wait.Seconds(0.8f);

        Sound(fallSfx);
        heroScript.PlaySoundHeroDie();
    }
}
