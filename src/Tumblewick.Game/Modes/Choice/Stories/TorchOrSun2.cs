/*
 * Lifts the darkness in both endings, by way of LiftTheDark, before the bats react. DoWin shrinks
 * the bats one by one in a loop, while DoLose moves them as one through batGroup and sets the
 * attack clip on each rig.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>Bats in the dark: a sunflower's daylight drives them off, a torch only wakes them.</summary>
public sealed class TorchOrSun2 : StageScript
{
    public required Rig sunFlowerAnim;
    public required List<Rig> batAnim;
    public required SceneObject fade, batGroup, endLose;
    public required AudioSource batAudio;
    public required AudioClip throwSFx, appearSfx, batSfx, oops, fireShot, ahihi;

    public override Sequence DoRun()
    {
        Pan(0.5f, 0.7f);
        return Ponder("lv126a_start");
    }

    public override Sequence DoWin()
    {
        heroAnim.Loop("idle");
        Sound(oops, after: 1);
        sunFlowerAnim.Once("lv168_win").ThenLoop("lv168_loop");
        Sound(throwSFx, 0.5f);
        Sound(appearSfx, after: 2.5f);
        yield return Wait.Seconds(4);
        yield return LiftTheDark();

        foreach (var bat in batAnim)
            bat.Object.ScaleTo(0, 0.3f);
        yield return Wait.Seconds(0.5f);

        Cheer();
    }

    public override Sequence DoLose()
    {
        Sound(fireShot, after: 0.3f);
        Sound(ahihi, after: 1);
        heroAnim.Once("lv168_lose1");
        yield return Wait.Seconds(1);
        yield return LiftTheDark();

        batAudio.PlayEffect(batSfx);
        // Arrives 0.4 s before the 1.7 s wait ends.
        batGroup.MoveTo(endLose.Position, 1.3f);
        foreach (var bat in batAnim)
            bat.Loop("lv168_lose2");
        yield return Wait.Seconds(1.7f);

        heroScript.PlaySoundHeroDie();
    }

    /// <summary>
    /// No iterator: the fade starts at the call, and the returned wait matches its 1 s. Callers
    /// must yield that wait, or the bats would move while it is still dark.
    /// </summary>
    private Wait LiftTheDark()
    {
        fade.ColorTo(Color.Clear, 1);
        return Wait.Seconds(1);
    }
}
