/*
 * Pans to the ice, plays the hero's wonder and asks. DoWin thaws the diamond and has him react
 * twice, at 1 and 1.7 seconds. DoLose blows the block up and rains rocks before he goes down.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A diamond in a block of ice: the sun thaws it out, the bomb brings the ice down on the hero.</summary>
public sealed class BombOrSun : StageScript
{
    public required Rig diamondAnim;
    public required SceneObject bombObj;
    public required SceneObject[] rockList;
    public required AudioClip wow, swooth, explosion, poc;

    public override Sequence DoRun()
    {
        Pan(0, 0.6f);
        Sound(wow);
        heroAnim.Once("lvnew/lv53_start").ThenLoop("lvnew/lv53_start_loop");
        return AskAfter(1);
    }

    public override Sequence DoWin()
    {
        Sound(swooth);
        Sound(poc, after: 0.6f);
        diamondAnim.Once("lv53f_win").ThenLoop("lv53f_win_loop");
        yield return Wait.Seconds(1);

        heroScript.PlaySurpriseSfx();
        yield return Wait.Seconds(0.7f);

        Cheer("lvnew/lv53_win");
    }

    public override Sequence DoLose()
    {
        heroAnim.Once("lvnew/lv53_fail").ThenOnce("lvnew/lv53_fail2");
        yield return Wait.Seconds(0.5f);

        bombObj.Show();
        yield return Wait.Seconds(0.4f);

        Sound(explosion);
        // The bomb is on screen for 0.4 seconds and vanishes with the bang, 0.9 seconds in.
        bombObj.Hide();
        diamondAnim.Once("lv53f_lose");
        yield return Wait.Seconds(0.3f);

        foreach (var rock in rockList)
        {
            rock.Show();
            // Lets one rock loose per frame, so they tumble in turn. The knockout therefore comes
            // later with a longer rockList: ten rocks add ten frames.
            yield return Wait.EndOfFrame;
        }
        yield return Wait.Seconds(0.3f);

        KnockOut();
    }
}
