namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>He stumbles into a bog: the rope swings him out, and more water only sinks him.</summary>
public sealed class WaterAndRope : StageScript
{
    public required Rig fakeHero;

    public override Sequence DoRun()
    {
        StopFollowing();
        heroAnim.Once("lv13b_start").ThenLoop("lv13b_start_loop");
        return AskAfter(1);
    }

    public override Sequence DoWin()
    {
        heroAnim.Once("lv13b_win");
        yield return Wait.Seconds(1);

        heroScript.PlayHappySfx();
        HandOverTo(fakeHero);
        Pan(fakeHero.Object.Position.X, 0.5f);
    }

    public override Sequence DoLose()
    {
        heroAnim.Once("lv13b_lose").ThenLoop("lv13b_lose_loop");
        yield break;
    }
}
