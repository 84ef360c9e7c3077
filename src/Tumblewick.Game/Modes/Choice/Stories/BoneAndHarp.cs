/*
 * Stages the dog scene in timed steps: the opening pans and starts a looping growl, then either
 * ending goes through Conjure, which trades the growl for a puff of particles and the picked
 * object.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A guard dog: the harp lulls it to sleep, the bone lands on its head and enrages it.</summary>
public sealed class BoneAndHarp : StageScript
{
    public required Rig dog;
    public required Animator harp;
    public required SceneObject bone;
    public required Particles appearEffect;
    public required AudioClip dogGruu, dogBite, harpSfx, dogSleep, appear, fall;

    public override Sequence DoRun()
    {
        Pan(0.75f, 1);
        SoundManager.Instance.PlaySFXLoop(dogGruu);
        return TakeFright();
    }

    public override Sequence DoWin()
    {
        Sound(harpSfx);
        Conjure(harp.Object);
        // The delay does not hold up the sequence: this sounds 1.2 s into the 3 s wait below,
        // while the dog's winning clip plays.
        Sound(dogSleep, after: 1.2f);
        dog.Once("lv9a_win").ThenLoop("lv9a_win_loop");
        yield return Wait.Seconds(3);

        harp.Play("DisableHarp");
        Cheer("idle");
        Pan(hero.Position.X, 0.7f);
    }

    public override Sequence DoLose()
    {
        Sound(appear);
        Sound(fall, after: 0.5f);
        Conjure(bone);
        Sound(dogBite, after: 1.2f);
        dog.Once("lv9a_lose").ThenLoop("lv9a_lose_loop");
        yield return Wait.Seconds(2);

        KnockOut();
    }

    /// <summary>The growling stops as the picked thing appears.</summary>
    private void Conjure(SceneObject thing)
    {
        SoundManager.Instance.StopLava();
        // Both endings share one emitter, so it must be moved to the thing before it plays, or the
        // puff would appear wherever it last stood.
        appearEffect.Object.Position = thing.Position;
        appearEffect.Play();
        thing.Show();
    }
}
