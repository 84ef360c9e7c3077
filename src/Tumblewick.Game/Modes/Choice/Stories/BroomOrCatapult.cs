/*
 * Throws or flies the hero at the ice wall; the winning throw ends by swapping him for a second
 * rig dressed in his skin, while the losing flight moves the hero himself.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A wall of ice: the catapult throws him over it, the broom flies him into it.</summary>
public sealed class BroomOrCatapult : StageScript
{
    public required Rig fakeHero;
    public required SceneObject endWin, endLose1, endLose2;
    public required AudioClip throwSfx, oops;

    public override Sequence DoRun()
    {
        Pan(11.45f, 0.7f);
        return Ponder("lv126a_start");
    }

    public override Sequence DoWin()
    {
        Sound(oops);
        Sound(throwSfx, 0.6f, 0.5f);
        heroAnim.Once("lv152b_win");
        yield return Wait.Seconds(0.7f);

        Pan(14.8f, 1.2f);
        yield return Wait.Seconds(1.233f);

        heroScript.PlayHappySfx();
        fakeHero.Object.Show();
        hero.Hide();
        // He is moved after being hidden, so the jump to the landing mark is not seen.
        hero.Position = endWin.Position;
    }

    public override Sequence DoLose()
    {
        // Keeps gravity from pulling against the scripted flight.
        heroScript.rb.IsKinematic = true;
        heroAnim.Once("lv152b_fail");
        yield return Wait.Seconds(1);

        Sound(throwSfx, 0.6f);
        // The climb takes 1 s and runs alongside the 1.5 s crossing, so he rises at a slant and
        // then flies level for the last half second.
        hero.MoveY(endLose1.Position.Y, 1);
        yield return Go("lv152b_fail2", endLose2.Position.X, 1.5f);

        heroScript.PlayHurtSfx();
        heroAnim.Loop("lv152b_fail3");
    }

    protected override void OnCreated() => fakeHero.Skin = Character.HeroSkin;
}
