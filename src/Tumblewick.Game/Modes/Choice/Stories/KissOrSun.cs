/*
 * Plays a rescue in which hero and princess have a rig apiece and the waits make one react to the
 * other. DoRun voices the hero, loops his clip and returns the sequence from AskAfter.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>The princess is frozen in ice: the sun thaws her, a kiss tips her over.</summary>
public sealed class KissOrSun : StageScript
{
    public required Rig princessAnim;
    public required Sprite background;
    public required Picture dayLight;
    public required SceneObject sun;
    public required AudioClip kiss, princessDie, princessHappy;

    public override Sequence DoRun()
    {
        heroScript.PlayHurtSfx();
        heroAnim.Loop("lv94b_start_loop");
        return AskAfter(1);
    }

    public override Sequence DoWin()
    {
        sun.Show();
        yield return Wait.Seconds(2);

        // The day picture comes 2 s after the sun, in the same step as the princess's clip, so
        // light and thaw arrive together.
        background.Picture = dayLight;
        princessAnim.Once("lv94b_win");
        yield return Wait.Seconds(0.5f);

        Sound(princessHappy, after: 0.5f);
        heroAnim.Once("lv94b_win");
        yield return Wait.Seconds(1.5f);

        Cheer();
    }

    public override Sequence DoLose()
    {
        // Due at 1 s, which leaves half a second between the kiss and the princess's fall at 1.5
        // s.
        Sound(kiss, after: 1);
        heroAnim.Once("lv94b_fail").ThenLoop("lv43b_start");
        yield return Wait.Seconds(1.5f);

        Sound(princessDie);
        princessAnim.Once("lv94b_fail");
        yield return Wait.Seconds(0.7f);

        heroScript.PlaySoundScareSfx();
        heroAnim.Once("lv43b_fail").ThenLoop("lv40c_lose2_loop");
    }
}
