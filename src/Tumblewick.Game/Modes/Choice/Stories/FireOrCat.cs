/*
 * Stages the chase by sliding the background behind a hero who runs on the spot, with the mummy
 * brought up to marks beside him. The win stops the slide at once, because he turns to face the
 * mummy. The loss keeps it going until he is caught.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A mummy gives chase: it dreads the black cat, but fire only makes it angry.</summary>
public sealed class FireOrCat : StageScript
{
    public required Rig mummy, blackCat;
    public required SceneObject endMummy1, endMummy2;
    public required Sprite backgroundScroll;
    public Vector2 tempVector = new(0.15f, 0);

    public override Sequence DoRun()
    {
        mummy.Object.Show();
        // Takes 1 s, the same as the wait below, so the mummy is in place when the running starts.
        mummy.Object.MoveLocalX(endMummy1.LocalPosition.X, 1);
        heroAnim.Loop("thinking");
        heroScript.PlayThinkingSfx();
        yield return Wait.Seconds(1);

        Pan(-2, 1);
        Scroll(backgroundScroll, tempVector);
        heroScript.PlaySoundScareSfx();
        heroAnim.Loop("run_scared");
        yield return Wait.Seconds(1.5f);

        Ask();
    }

    public override Sequence DoWin()
    {
        // Has to come before he turns and stands still, or the ground would go on sliding under
        // him.
        isScroll = false;
        blackCat.Object.Show();
        hero.LocalScale = new(-1, 1);
        heroAnim.Loop("lv43b_start");
        mummy.Loop("idle");
        yield return Wait.Seconds(1);

        blackCat.Loop("lv34a_win");
        yield return Wait.Seconds(0.5f);

        mummy.Once("lv34a_win");
        yield return Wait.Seconds(1);

        Cheer();
    }

    public override Sequence DoLose()
    {
        mummy.Loop("lv34a_run_angry_lose");
        yield return Wait.Seconds(1);

        mummy.Object.MoveLocalX(endMummy2.LocalPosition.X, 2);
        yield return Wait.Seconds(1);

        // Strikes 1 s into the 2 s approach, so the blow lands while the mummy is still closing
        // in.
        mummy.Once("lv34a_lose").ThenOnce("lv3b_win");
        yield return Wait.Seconds(0.2f);

        heroAnim.Once("pin/lose");
        heroScript.PlaySoundHeroDie();
        isScroll = false;
    }
}
