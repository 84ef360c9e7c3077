/*
 * Times the pirate's two answers, with sounds delayed to fall inside the clips. DoWin waits step
 * by step so that the oil is down before he slips; DoLose starts everything at once.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A pirate: he slips on the oil, and answers the sword with his blunderbuss.</summary>
public sealed class SwordOrOil : StageScript
{
    public required Rig pirateAnim;
    public required SceneObject oil;
    public required AudioClip fireSfx, heroSmileSfx, boxSfx, throwSfx, fallSfx, arrSfx;
    public required AudioClip[] explosion;

    public override Sequence DoRun()
    {
        Pan(4.85f, 0.7f);
        heroScript.PlaySurpriseSfx();
        heroAnim.Loop("pin/idle");
        return AskAfter(1);
    }

    public override Sequence DoWin()
    {
        Sound(throwSfx, 0.6f);
        heroAnim.Once("lv40b_win").ThenLoop("idle");
        Sound(boxSfx, 0.7f, 1.2f);
        yield return Wait.Seconds(1);

        oil.ScaleTo(0.5f, 0.5f);
        yield return Wait.Seconds(0.5f);

        pirateAnim.Once("lv40b_win2");
        // Both delays count from 1.5 s into the scene: the cry comes at 2.5 s, the fall at 2.8 s.
        Sound(arrSfx, 0.7f, 1);
        Sound(fallSfx, 0.7f, 1.3f);
        yield return Wait.Seconds(2.2f);

        Cheer();
    }

    public override Sequence DoLose()
    {
        Sound(heroSmileSfx, 0.7f);
        Sound(fireSfx, 0.5f, 0.2f);
        Sound(explosion, 0.7f, 0.5f);
        heroAnim.Once("lv40b_lose").ThenLoop("lv40b_lose_loop");
        pirateAnim.Once("lv40b_lose2").ThenLoop("lv40b_idle2");
        // One frame is enough, as no step follows; the yield is what makes this an iterator. The
        // delayed sounds play after it has ended.
        yield return Wait.Frame;
    }
}
