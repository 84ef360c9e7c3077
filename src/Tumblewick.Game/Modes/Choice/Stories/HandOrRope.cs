namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A golden vase under a roof of arrows: the rope fetches it from afar, the hand sets the trap off.</summary>
public sealed class HandOrRope : StageScript
{
    public required SceneObject vase;
    public required AudioClip arrow, throwSfx;

    public override Sequence DoRun()
    {
        Pan(0.15f, 0.5f);
        return Ponder("lv126a_start");
    }

    public override Sequence DoWin()
    {
        Sound(throwSfx, 0.7f, 0.6f);
        heroAnim.Once("lvnew/lvf72_win").ThenLoop("lvnew/lvf72_win2");
        yield return Wait.EndOfFrame;

        // From here on the hero's clip shows the vase.
        vase.Hide();
        yield return Wait.Seconds(0.6f);

        heroScript.PlayThrowSfx();
        yield return Wait.Seconds(1);

        heroScript.PlayHappySfx();
    }

    public override Sequence DoLose()
    {
        Sound(arrow, after: 0.5f);
        heroAnim.Once("lvnew/lvf72_fail").ThenLoop("lvnew/lvf72_loop");
        yield return Wait.Seconds(0.6f);

        heroScript.PlaySoundScareSfx();
    }
}
