/*
 * Plays a scare at the start and perhaps one moan later, then on the win starts the lava and sets
 * off an animation and an effect for each pair of mummy and effect.
 */
namespace Tumblewick.Game.Modes.Pipe.Reactions;

/// <summary>Mummies close in on the hero, until the lava burns them.</summary>
public sealed class MummyLevel6 : OnWinGameAction
{
    public required AudioClip[] mummyList;
    public required Rig[] mummies;
    public required AudioClip heroScare;

    /// <summary>One for each mummy.</summary>
    public required Particles[] dieEffect;

    protected override void OnFirstRun()
    {
        Sounds.PlaySFX(heroScare, 1, 0.5f);
        Run(Moan());
    }

    protected override void OnWin()
    {
        Gush(SFX.lavaStream);
        // Zip pairs by position and ends with the shorter array, so a mummy without an effect
        // would get no animation either.
        foreach (var (mummy, effect) in mummies.Zip(dieEffect))
        {
            mummy.Once("lv3b_win");
            effect.Play();
        }
    }

    private Sequence Moan()
    {
        yield return Wait.Seconds(Rng.Range(2, 5));
        if (Rng.Value > 0.5f)
            Sounds.PlaySFX(mummyList, 0.5f);
    }
}
