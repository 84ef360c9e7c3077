/*
 * Plays a thirsty hero's opening and two endings over SeaStory's scrolling sea. From the first run
 * a background loop repeats his complaint until the question is answered. Both endings silence
 * running effects before they start their own.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>Thirsty on an islet: a punch brings down a coconut, digging strikes the sea.</summary>
public sealed class SholveOrPunch : SeaStory
{
    public required Rig fountainAnim;
    public required SceneObject hole, coconutFall, endWin, endCoconutWin;
    public required AudioSource audioSource;
    public required AudioClip thirstyHero, fountain, punch, throwSfx;
    public float timeCoconutMove = 0.4f;

    public override Sequence DoRun()
    {
        heroAnim.Loop("lv4b_start2_loop");
        return AskAfter(1.5f);
    }

    public override Sequence DoWin()
    {
        SoundManager.Instance.StopSFX();
        yield return Go("walk", endWin.Position.X, 1.5f);

        heroAnim.Once("lv155_win");
        heroScript.PlayThrowSfx();
        Sound(punch, after: 0.6f);
        Sound(throwSfx, 0.6f, 0.7f);
        yield return Wait.Seconds(0.7f);

        // The coconut leaves 0.7 seconds into the clip, together with the delayed throw sound.
        coconutFall.MoveTo(endCoconutWin.Position, timeCoconutMove);
        yield return Wait.Seconds(timeCoconutMove);

        coconutFall.Hide();
        // The two waits add up to 2.5 seconds whatever timeCoconutMove is, 0.4 and 2.1 by default,
        // so the cheer keeps its place. The field must stay below 2.5.
        yield return Wait.Seconds(2.5f - timeCoconutMove);

        Cheer("lv155_win2");
    }

    public override Sequence DoLose()
    {
        // This has to come before the first Sound, or it would cut that off too.
        SoundManager.Instance.StopSFX();
        Sound(throwSfx, 0.6f);
        heroAnim.Once("lv155_fail");
        yield return Wait.Seconds(0.7f);

        hole.ScaleTo(0.2f, 0.6f);
        yield return Wait.Seconds(1);

        Sound(fountain);
        fountainAnim.Once("lv155_fail_water").ThenLoop("lv155_fail_water2");
        yield return Wait.Seconds(0.167f);

        heroAnim.Once("lv155_fail2").ThenLoop("lv155_fail3");
        heroScript.PlayHurtSfx();
    }

    protected override void OnFirstRun()
    {
        (audioSource.Volume, audioSource.Loop) = (0.3f, false);
        // The setting is read once, on the first run; with effects off the loop is not started.
        if (SoundManager.EffectsOn)
            Run(HeroSick());
    }

    private Sequence HeroSick()
    {
        // The answer is checked only between waits, so the loop may sleep on for up to 7 seconds
        // after it, but plays nothing more.
        while (!IsAnswered)
        {
            audioSource.PlayOnce(thirstyHero);
            yield return Wait.Seconds(Rng.Range(5f, 7f));
        }
    }
}
