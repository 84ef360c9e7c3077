namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>The hero is hungry: the apple puts a spring in his step, the mushroom poisons him.</summary>
public sealed class MushroomAndFruit : StageScript
{
    public required AudioClip eatSfx, yummy;

    public override Sequence DoRun()
    {
        heroAnim.Loop("lv15a_start_loop");
        return AskAfter(1);
    }

    public override Sequence DoWin()
    {
        Sound(eatSfx, after: 1);
        heroAnim.Once("lv15a_win").ThenLoop("pin/win");
        yield return Wait.Seconds(1.7f);

        Sound(yummy);
        heroScript.speed = 2.5f;
    }

    public override Sequence DoLose()
    {
        Sound(eatSfx, after: 1);
        heroAnim.Once("lv15a_lose").ThenOnce("lv1a_lose4");
        yield return Wait.Seconds(1.7f);

        heroScript.PlaySoundHeroDie();
    }
}
