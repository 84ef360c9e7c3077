/*
 * Runs the first gorilla's entrance from the first run, apart from the question, which DoRun asks
 * after a fright. DoWin then strikes that gorilla with lightning. DoLose feeds him and brings the
 * other two to their end marks, where they take up the same threatening loop.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A gorilla under a storm cloud: gold on his head draws the lightning, a banana draws his friends.</summary>
public sealed class BananaOrGold : StageScript
{
    private const string Threat = "lv63a_fix_start";

    public required Rig gorilla1, gorilla2, gorilla3, goldAnim;
    public required SceneObject endGo1, endGo2, endGo3, fakeBanana;
    public required float timeMoveGo1;
    public required AudioClip gorillaSfx, eatSfx, thunderSfx, throwSfx;

    public override Sequence DoRun()
    {
        Pan(-0.6f, 0.7f);
        return TakeFright();
    }

    public override Sequence DoWin()
    {
        // The throw sounds at 0.3 seconds and the gold takes effect at 1.1, when the thunder and
        // both clips start together.
        Sound(throwSfx, 0.7f, 0.3f);
        heroAnim.Once("lvnew/lv63_win");
        yield return Wait.Seconds(1.1f);

        Sound(thunderSfx);
        goldAnim.Loop("lvnew/lv63_win_loop");
        gorilla1.Once("lv63a_win");
        yield return Wait.Seconds(1);

        goldAnim.Once("lvnew/lv63_win_loop2");
        Cheer();
    }

    public override Sequence DoLose()
    {
        Sound(throwSfx, 0.7f, 0.3f);
        heroAnim.Once("lvnew/lv63_fail").ThenLoop("idle");
        yield return Wait.Seconds(1.1f);

        fakeBanana.Show();
        Sound(eatSfx, after: 0.6f);
        Sound(gorillaSfx, after: 2.4f);
        gorilla1.Once("lv63a_fix_lose").ThenLoop("lv63a_fix_lose_2_loop");
        yield return Wait.Seconds(0.34f);

        // The loose banana is seen for only 0.34 seconds, and is gone before the eating sound,
        // which comes 0.6 after it appeared.
        fakeBanana.Hide();
        gorilla2.Object.MoveLocalX(endGo2.LocalPosition.X, 2.5f);
        gorilla3.Object.MoveLocalX(endGo3.LocalPosition.X, 2.5f);
        // Matches the length of both walks, so the threats begin only when the two gorillas stand
        // at their marks.
        yield return Wait.Seconds(2.5f);

        Sound(gorillaSfx);
        gorilla2.Loop(Threat);
        gorilla3.Loop(Threat);
        heroAnim.Loop("scared");
        heroScript.PlaySoundScareSfx();
    }

    protected override void OnFirstRun() => Run(MoveGorilla1());

    private Sequence MoveGorilla1()
    {
        // One field sets both the walk and the wait below, so he cannot start threatening before
        // he arrives. A longer walk also delays his growl.
        gorilla1.Object.MoveLocalX(endGo1.LocalPosition.X, timeMoveGo1);
        yield return Wait.Seconds(timeMoveGo1);

        gorilla1.Loop(Threat);
        Sound(gorillaSfx);
    }
}
