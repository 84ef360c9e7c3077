/*
 * Changes the hero's size through Drink from the base class and shows what the new size does for
 * him in a tunnel. DoRun stops the following before it returns the sequence from Ponder.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A wall with a low tunnel: shrunk, he runs through it; grown, he hits the roof.</summary>
public sealed class RedOrBlue : PotionStory
{
    private const float ScaleDown = 0.55f, ScaleUp = 3.25f;

    public required SceneObject endWin;
    public required Particles triggerEffect;

    public override Sequence DoRun()
    {
        StopFollowing();
        return Ponder("lv126a_start");
    }

    public override Sequence DoWin()
    {
        heroAnim.Once("lvnew/lv72_win").ThenLoop("idle");
        // Held until Drink is over, so that he is small before he runs for the tunnel.
        yield return Wait.For(Drink(1.4f, ScaleDown));
        yield return Wait.Seconds(0.1f);
        yield return Wait.For(RunThrough(endWin.Position.X, 2.5f));
    }

    public override Sequence DoLose()
    {
        heroAnim.Once("lvnew/lv72_fail").ThenLoop("lvnew/lv72_fail2");
        yield return Wait.For(Drink(1.45f, ScaleUp));

        triggerEffect.Play();
        heroScript.PlaySoundHeroDie();
    }
}
