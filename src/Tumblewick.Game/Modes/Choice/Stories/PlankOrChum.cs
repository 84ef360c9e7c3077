/*
 * Fills a chasm with sand from a jar. The class gives the opening, the win and a BreakX value, and
 * leaves the losing ending to PlankCrossing.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A chasm: a live jar pours it full of sand, the plank breaks.</summary>
public sealed class PlankOrChum : PlankCrossing
{
    public required Rig chumAnim;
    public required SceneObject sand, chumObj;
    public required Particles appearEffect;
    public required AudioClip sandStream;

    protected override float BreakX => 4.57f;

    public override Sequence DoRun()
    {
        Pan(4.2f, 0.6f);
        return Ponder();
    }

    public override Sequence DoWin()
    {
        appearEffect.Play();
        chumObj.ScaleTo(1, 0.5f);
        yield return Wait.Seconds(0.5f);

        chumAnim.Once("lv85a_win").ThenLoop("lv85a_win_loop");
        yield return Wait.Seconds(0.5f);

        Sound(sandStream);
        // Rises for 2 s against a wait of 1.5 s, so the jar's last clip starts while sand still
        // flows; the next 0.6 s let it settle before the jar shrinks.
        sand.MoveLocalY(0, 2);
        yield return Wait.Seconds(1.5f);

        chumAnim.Once("lv85a_win_loop2");
        yield return Wait.Seconds(0.6f);

        chumObj.ScaleTo(0, 0.5f);
        heroAnim.Once("pin/win").ThenLoop("idle");
        heroScript.PlayHappySfx();
        Pan(hero.Position.X, 0.6f);
    }
}
