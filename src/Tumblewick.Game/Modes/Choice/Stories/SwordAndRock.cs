/*
 * Runs the plant's scene on a clock of waits: moves, clips and delayed sounds start without a
 * yield and play on beneath the next pause. The clip names do not tell the endings apart, since
 * DoWin burns the plant with lv7b_lose_fire.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A man-eating plant: fire withers it; the sword it swallows, and him after it.</summary>
public sealed class SwordAndRock : StageScript
{
    public required Rig chomper, fire;
    public required SceneObject endHero;
    public required AudioClip fireShot, bite, throwSfx;

    public override Sequence DoRun()
    {
        Pan(camera.Position.X + 1, 0.5f);
        return Ponder();
    }

    public override Sequence DoWin()
    {
        Sound(fireShot, after: 0.5f);
        fire.Once("lv7b_lose_fire").ThenLoop("lv7b_lose_fire_loop");
        yield return Wait.Seconds(2);

        chomper.Once("lv7_win");
        Cheer("idle");
        fire.Object.ScaleTo(Vector2.Zero, 1);
        yield return Wait.Seconds(0.7f);

        Pan(hero.Position.X, 0.5f);
    }

    public override Sequence DoLose()
    {
        Sound(throwSfx, after: 1.2f);
        heroAnim.Once("lv7b_lose2").ThenLoop("idle");
        yield return Wait.Seconds(1);

        Sound(bite);
        Sound(bite, after: 0.7f);
        chomper.Once("lv7b_lose_fix2").ThenLoop("lv7_chomper_idle2");
        yield return Wait.Seconds(1);

        heroAnim.Once("lv7b_lose");
        heroScript.PlayHurtSfx();
        yield return Wait.Seconds(0.5f);

        // Placed without a glide, 0.5 s into the clip started above and 2.5 s into the scene.
        hero.Position = endHero.Position;
    }
}
