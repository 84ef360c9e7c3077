/*
 * Offers the choice a second after the start, then plays the chosen ending. Both endings first
 * silence heroSickAudioSource. The horse is driven separately: it leaves when heroScript raises
 * ActionLevel4, not by a call from DoWin.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>Worn out by the desert: the jug revives him, the roast chicken goes to an eagle.</summary>
public sealed class VaseAndChicken : StageScript
{
    public required Rig horseAnim, eagleAnim;
    public required SceneObject endHorse;
    public required AudioSource heroSickAudioSource;
    public required AudioClip drinkWater, heroYummiSfx, eagle;

    public override Sequence DoRun() => AskAfter(1);

    public override Sequence DoWin()
    {
        heroSickAudioSource.Stop();
        Sound(drinkWater, 0.5f, 0.1f);
        heroAnim.Once("lv4b_win").ThenLoop("idle");
        // Gives the drink its second before the cheer and before the flag and speed on heroScript
        // change.
        yield return Wait.Seconds(1);

        heroScript.PlayHappySfx();
        (heroScript.forLevel4, heroScript.speed) = (true, 2);
    }

    public override Sequence DoLose()
    {
        heroSickAudioSource.Stop();
        Sound(heroYummiSfx);
        heroAnim.Loop("lv4b_lose1");
        eagleAnim.Object.Show();
        Sound(eagle);
        yield return Wait.Seconds(2);

        heroScript.PlaySoundHeroDie();
        heroAnim.Once("lv4b_lose2").ThenOnce("pin/lose");
        eagleAnim.Once("fly_with_chicken");
    }

    protected override void OnFirstRun() => heroScript.ActionLevel4 += HorseMoveToNextStage;

    private void HorseMoveToNextStage()
    {
        horseAnim.Loop("walk");
        // The target is a local X, so the horse and endHorse line up only if their parents share
        // the same space.
        horseAnim.Object.MoveLocalX(endHorse.LocalPosition.X, 5);
    }
}
