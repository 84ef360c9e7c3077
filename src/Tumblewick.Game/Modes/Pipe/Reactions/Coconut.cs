namespace Tumblewick.Game.Modes.Pipe.Reactions;

/// <summary>The hero walks up to a palm and lightning sets it alight; the water puts it out.</summary>
public sealed class Coconut : OnWinGameAction
{
    public required SceneObject fakeCoconut, hero, endPlayer;
    public required Rig heroAnim, anim;
    public required AudioClip thunderbolt, fire;
    public required Sprite coconut;

    private Routine? opening;

    protected override void OnFirstRun() => opening = Run(Open());

    protected override void OnWin()
    {
        // After a very quick win the lightning must not light the palm again.
        opening?.Stop();
        Arrive();
        Gush(SFX.waterStream);
        anim.Once("lv5_win");
        Sounds.StopLava();
        coconut.Color = Color.Black;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Sounds.StopLava();
    }

    private Sequence Open()
    {
        heroAnim.Loop("walk");
        hero.MoveLocalX(endPlayer.LocalPosition.X, 3);
        yield return Wait.Seconds(3);

        Arrive();
        Sounds.PlaySFX(thunderbolt, 0.5f);
        anim.Once("lv5_coconuttree").ThenLoop("lv5_coconuttree_loop");
        yield return Wait.Seconds(1);

        Sounds.PlaySFXLoop(fire, 0.5f);
    }

    private void Arrive()
    {
        hero.CancelTweens();
        heroAnim.Loop("thinking");
        fakeCoconut.Hide();
        anim.Object.Show();
    }
}
