namespace Tumblewick.Game.Modes.Choice.Glue;

/// <summary>The hero leads a thirsty horse to a dry trough, which the pipes fill.</summary>
public sealed class HorseEndGameLevel4 : OnWinGameAction
{
    private const float WalkTime = 3;

    public required AudioClip horseHappyClip, horseSickSfx;
    public required Rig horse, heroAnim;
    public required Fountain water;
    public required SceneObject hero, endPlayer, endHorse;

    private Routine? walkIn;

    protected override void OnFirstRun() => walkIn = Run(OnStart());

    protected override void OnWin()
    {
        // After a very quick win the horse must not turn thirsty again.
        walkIn?.Stop();
        Sounds.PlaySFX(horseHappyClip, 0.7f);
        horse.Once("lv4_horse_happy").ThenLoop("idle_happy");
        water.PlayAnim();
    }

    private Sequence OnStart()
    {
        heroAnim.Loop("walk");
        horse.Loop("lv4_horse_move");
        hero.MoveLocalX(endPlayer.LocalPosition.X, WalkTime);
        horse.Object.MoveLocalX(endHorse.LocalPosition.X, WalkTime);
        yield return Wait.Seconds(WalkTime);

        Sounds.PlaySFX(horseSickSfx);
        horse.Once("lv4_horse_thirsty");
        heroAnim.Loop("thinking");
    }
}
