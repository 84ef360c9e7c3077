namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A walking tree bars the path: chili breath burns it down, the axe only makes it grab him.</summary>
public sealed class AxeOrChili : StageScript
{
    public required Rig treeAnim;
    public required AudioClip oops, eat, heroSick, fire, slash;

    public override Sequence DoRun()
    {
        Pan(0.8f, 0.7f);
        Sound(oops);
        heroAnim.Loop("lv43b_start");
        return AskAfter(1);
    }

    // The tree's clips are named from its own side.
    public override Sequence DoWin()
    {
        Sound(eat, after: 0.5f);
        Sound(heroSick, after: 1.5f);
        Sound(fire, 0.7f, 3.7f);
        heroAnim.Once("lvnew/lv68_win").ThenLoop("pin/win");
        yield return Wait.Seconds(3.5f);

        treeAnim.Once("fail");
        yield return Wait.Seconds(1);

        heroScript.PlayHappySfx();
    }

    public override Sequence DoLose()
    {
        Sound(slash, after: 0.5f);
        heroAnim.Once("lv132a_fail");
        yield return Wait.Seconds(0.2f);

        treeAnim.Once("win");
        yield return Wait.Seconds(0.7f);

        heroScript.PlaySoundScareSfx();
    }
}
