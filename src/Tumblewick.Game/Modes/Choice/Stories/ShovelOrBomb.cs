/*
 * Sets out a blocked path, then clears it or drops the hero through the ground. DoRun lets the
 * camera pan while Ponder's sequence runs. The endings swap objects in and out at moments matched
 * to the hero's clips.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A boulder bars the way: the bomb clears it, the shovel digs the ground from under the hero.</summary>
public sealed class ShovelOrBomb : StageScript
{
    public required Particles holeAppear, bombEffect;
    public required SceneObject hole, rock, bomb, ground1;
    public required AudioClip heroAction;
    public required AudioClip[] explosionSFXs;

    public override Sequence DoRun()
    {
        Pan(-0.85f, 0.5f);
        return Ponder();
    }

    public override Sequence DoWin()
    {
        heroAnim.Once("lv21a_win").ThenOnce("lv21a_win_boom");
        yield return Wait.Seconds(0.7f);

        bomb.Show();
        yield return Wait.Seconds(0.5f);

        Sound(explosionSFXs);
        bombEffect.Play();
        // The rock vanishes in the same step as the blast starts, so the effect covers the change.
        rock.Hide();
        yield return Wait.Seconds(0.3f);

        Cheer();
        yield return Wait.Seconds(0.5f);

        Pan(hero.LocalPosition.X, 0.5f);
        heroScript.forLevel9 = true;
    }

    public override Sequence DoLose()
    {
        Sound(heroAction);
        heroAnim.Once("lv21a_lose");
        yield return Wait.Seconds(2);

        heroScript.PlaySurpriseSfx();
        // Ground and hole change places together under the particles, 2 seconds into the digging
        // clip.
        ground1.Hide();
        holeAppear.Play();
        hole.Show();
        yield return Wait.Seconds(0.5f);

        KnockOut();
    }
}
