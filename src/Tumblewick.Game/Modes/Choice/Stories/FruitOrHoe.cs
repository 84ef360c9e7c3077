/*
 * Stages a choice scene as three timed scripts: DoRun starts a looping clip and hands back the
 * sequence from AskAfter, while DoWin and DoLose play one ending apiece.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>Thirst in the desert: the hoe strikes a spring, the spotted fruit is poison.</summary>
public sealed class FruitOrHoe : StageScript
{
    public required Rig fountainAnim;
    public required SceneObject fakeHole, fruit;
    public required AudioClip yummy, eat, waterFountain;

    public override Sequence DoRun()
    {
        heroAnim.Loop("lv4b_start2_loop");
        return AskAfter(1);
    }

    public override Sequence DoWin()
    {
        heroAnim.Once("lv112a_win").ThenLoop("lv112a_win_loop");
        yield return Wait.Seconds(1.5f);

        // Props, spring sound and happy voice wait 1.5 s, so that they answer the winning clip
        // instead of running ahead of it.
        fakeHole.Show();
        Sound(waterFountain);
        fountainAnim.Object.ScaleTo(0.35f, 0.5f);
        heroScript.PlayHappySfx();
        heroScript.speed = 2.5f;
    }

    public override Sequence DoLose()
    {
        Sound(yummy);
        heroAnim.Once("lv112a_fail2");
        yield return Wait.Seconds(1.5f);

        fruit.Hide();
        Sound(eat);
        yield return Wait.Seconds(1.2f);

        heroScript.PlaySoundHeroDie();
    }
}
