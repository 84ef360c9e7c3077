/*
 * Sets a spider against a hero whose size Drink changes, and lets the spider flee or attack once
 * the drink is done. DoRun starts a mutter that ends with the answer and returns the sequence from
 * TakeFright.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>Still tiny, he meets a spider: at his own size he scares it off, smaller yet he is its lunch.</summary>
public sealed class RedOrBlue2 : PotionStory
{
    /// <summary>
    /// Sizes to reach, not factors: 1 as a factor would leave him tiny, whereas here it gives him
    /// back his own size.
    /// </summary>
    private const float ScaleDown = 0.4f, ScaleUp = 1;

    public required Rig spiderAnim;
    public required AudioClip spiderAttack;
    public required AudioClip[] spiderSound;

    public override Sequence DoRun()
    {
        Run(Mutter(spiderSound, () => IsAnswered));
        return TakeFright();
    }

    public override Sequence DoWin()
    {
        heroAnim.Once("lvnew/lv74_win").ThenLoop("idle");
        yield return Wait.For(Drink(1.4f, ScaleUp));

        spiderAnim.Object.LocalScale = new(-0.7f, 0.7f);
        spiderAnim.Loop("run");
        // The flight lasts 3 s and the wait 1.5 s, so he cheers while the spider is still running.
        spiderAnim.Object.MoveLocalX(7, 3);
        yield return Wait.Seconds(1.5f);

        Cheer();
    }

    public override Sequence DoLose()
    {
        heroAnim.Once("lvnew/lv72_win");
        yield return Wait.For(Drink(1.45f, ScaleDown));

        spiderAnim.Object.MoveLocalX(0.5f, 0.5f);
        spiderAnim.Loop("run");
        yield return Wait.Seconds(0.5f);

        Sound(spiderAttack);
        spiderAnim.Once("lv74f_fail").ThenLoop("idle");
        yield return Wait.Seconds(0.4f);

        heroAnim.Once("lvnew/lv74_fail");
        heroScript.PlaySoundHeroDie();
    }
}
