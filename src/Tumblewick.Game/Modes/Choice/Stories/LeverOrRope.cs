/*
 * Drops a crusher into view, then either swings the hero past it or brings it down on him. DoWin
 * ends by handing over to a second rig, fakeHero, after the camera has reached it.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A crusher hangs over the path: a rope swings him past it, the lever brings it down. It hides the walker, so it ends its level.</summary>
public sealed class LeverOrRope : StageScript
{
    public required SceneObject trap, lever, endTrap;
    public required Rig fakeHero;
    public required AudioClip throwSfx, trapSfx, buttonSfx;

    public override Sequence DoRun()
    {
        Sound(throwSfx, 0.7f);
        Pan(7.285f, 0.5f);
        trap.MoveY(endTrap.Position.Y, 0.3f);
        heroAnim.Loop("thinking");
        yield return Wait.Seconds(0.5f);

        heroScript.PlaySurpriseSfx();
        // Since this method yields waits of its own, it cannot simply return the sequence from
        // AskAfter; Wait.For runs it as a last step.
        yield return Wait.For(AskAfter(1));
    }

    public override Sequence DoWin()
    {
        Sound(throwSfx, 0.7f, 1);
        heroAnim.Once("lv167_win1");
        yield return Wait.Seconds(2.5f);

        heroScript.PlayJumpSfx();
        Pan(fakeHero.Object.Position.X, 0.6f);
        yield return Wait.Seconds(1);

        heroScript.PlayHappySfx();
        HandOverTo(fakeHero);
    }

    public override Sequence DoLose()
    {
        hero.MoveX(endTrap.Position.X, 0.7f);
        lever.Show();
        heroAnim.Once("lv167_lose1");
        yield return Wait.Seconds(1);

        lever.Hide();
        Sound(buttonSfx, after: 0.4f);
        // Due at 1 + 2.4 = 3.4 s, after the direct play of the same clip at 1 + 1 + 0.95 = 2.95 s,
        // so the crusher is heard twice.
        Sound(trapSfx, after: 2.4f);
        yield return Wait.Seconds(1);

        heroScript.PlaySoundScareSfx();
        yield return Wait.Seconds(0.95f);

        trap.Hide();
        Sound(trapSfx);
        heroScript.PlaySoundHeroDie();
    }
}
