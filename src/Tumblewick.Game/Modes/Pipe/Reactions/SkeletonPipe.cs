/*
 * Plays a scare and then groans every 3 to 5 seconds, until the win starts the lava and the dying
 * animation of each skeleton.
 */
namespace Tumblewick.Game.Modes.Pipe.Reactions;

/// <summary>Skeletons groan at the hero, until the lava brings them down.</summary>
public sealed class SkeletonPipe : OnWinGameAction
{
    public required Rig[] skeleton;
    public required AudioClip[] zombieList;
    public required AudioClip zombieDie, heroScare;
    public required Particles dieEffect;

    private bool isWin;

    protected override void OnFirstRun()
    {
        Sounds.PlaySFX(heroScare, 1, 0.5f);
        Run(Groan());
    }

    protected override void OnWin()
    {
        // Groan runs on its own and ends when its loop next reads this flag.
        isWin = true;
        dieEffect.Play();
        Gush(SFX.lavaStream);
        foreach (var each in skeleton)
        {
            Sounds.PlaySFX(zombieDie);
            each.Once("die");
        }
    }

    private Sequence Groan()
    {
        while (!isWin)
        {
            // Waiting first leaves the scare at least 3 seconds before a groan.
            yield return Wait.Seconds(Rng.Range(3f, 5f));
            Sounds.PlaySFX(zombieList);
        }
    }
}
