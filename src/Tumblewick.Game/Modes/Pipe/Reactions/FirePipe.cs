/*
 * Loops the fire's sound while the object is enabled, and on the win stops it, shrinks the fire
 * and walks the horse in through FreeHorse.
 */
namespace Tumblewick.Game.Modes.Pipe.Reactions;

/// <summary>A fire that has a horse trapped. Once it is out, the horse walks up to the hero.</summary>
public sealed class FirePipe : OnWinGameAction
{
    public required Rig horse;
    public required AudioClip fire, horseHappy, heroThinking;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Sounds.PlaySFX(heroThinking, 1, 0.5f);
        Sounds.PlaySFXLoop(fire, 0.5f);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // A level left before the win never reaches OnWin, so the loop has to be stopped here too.
        Sounds.StopLava();
    }

    protected override void OnWin()
    {
        Gush(SFX.waterStream);
        Sounds.StopLava();
        Run(FreeHorse());
    }

    private Sequence FreeHorse()
    {
        Sounds.PlaySFX(horseHappy);
        horse.Once("lv4_horse_happy").ThenLoop("walk");
        Object.ScaleTo(0, 0.5f);
        yield return Wait.Seconds(1);

        horse.Object.MoveLocalX(0.5f, 1.5f);
        // As long as the move above, so the walk gives way to idling just as the horse arrives.
        yield return Wait.Seconds(1.5f);

        horse.Loop("idle_happy");
    }
}
