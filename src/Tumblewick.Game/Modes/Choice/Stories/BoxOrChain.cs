/*
 * Plays the ogre scene, in which both endings rely on TurnMonster to make the ogre face about at
 * the right moment, once he is chained or once the sneeze has given the hero away.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>An ogre with his back turned: a chain binds him, while a box is no hiding place for one who sneezes.</summary>
public sealed class BoxOrChain : StageScript
{
    public required Rig monsterAnim;
    public required Particles appearChainEffect;
    public required SceneObject boxFake, endLoseHero, endLoseMonster;
    public required AudioClip appearSfx, throwSfx, crashSfx, monster;

    public override Sequence DoRun()
    {
        Pan(0.9f, 1);
        return TakeFright();
    }

    public override Sequence DoWin()
    {
        Sound(throwSfx, 0.7f, 1);
        // Comes 0.1 s after the chain, which appears at 1.1 s.
        Sound(monster, after: 1.2f);
        heroAnim.Once("lv166_win").ThenLoop("pin/win");
        yield return Wait.Seconds(1.1f);

        appearChainEffect.Play();
        TurnMonster("lv166_lose");
        yield return Wait.Seconds(1.5f);

        heroScript.PlayHappySfx();
    }

    public override Sequence DoLose()
    {
        Sound(appearSfx);
        boxFake.Show();
        yield return Wait.Seconds(0.5f);
        // Yielding Go holds the sequence until the walk is over; without that the next hero clip
        // would cut into it.
        yield return Go("lv166_lose1", endLoseHero.Position.X, 1);

        heroAnim.Once("lv166_lose2");
        yield return Wait.Seconds(0.1f);

        boxFake.Hide();
        // With the 0.1 s above, the ogre turns 2.367 s after lv166_lose2 begins.
        yield return Wait.Seconds(2.267f);

        TurnMonster("lv166_win1");
        monsterAnim.Object.MoveX(endLoseMonster.Position.X, 1);
        yield return Wait.Seconds(1);

        Sound(crashSfx, after: 0.7f);
        monsterAnim.Once("lv166_win2").ThenLoop("idle");
        heroAnim.Once("lv166_lose3");
        yield return Wait.Seconds(1);

        heroScript.PlaySoundHeroDie();
    }

    private void TurnMonster(string clip)
    {
        // Negating X mirrors the rig and leaves its height alone, so a scale of (1, 1) becomes
        // (-1, 1). It is a toggle: a second call in the same ending would turn him back again.
        monsterAnim.Object.LocalScale *= new Vector2(-1, 1);
        monsterAnim.Loop(clip);
    }
}
