/*
 * Fills the time before an answer with monster noises and then plays a timed ending. DoRun stays
 * in its loop after the fright, playing on monsterAudio and not through Sound. DoWin lets the sun
 * stand for 2 s before day breaks, and DoLose counts out the monster's approach.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A snow monster at night: the sun melts it, the torch is blown out.</summary>
public sealed class TorchOrSun : StageScript
{
    public required Rig snowManAnim;
    public required Sprite[] background;
    public required Picture day;
    public required SceneObject sun, tornado;
    public required AudioSource monsterAudio;
    public required AudioClip arrClip, heroSmileClip, tornadoClip, slipClip, monsterAttack, water;
    public required AudioClip[] monster;

    public override Sequence DoRun()
    {
        Pan(1.7f, 1);
        yield return Wait.For(TakeFright());

        // Both conditions are read only between pauses of 2 to 4 s: no new cry starts once an
        // answer is in, and with effects switched off the loop ends for good.
        while (!IsAnswered && SoundManager.EffectsOn)
        {
            monsterAudio.PlayOnce(Rng.Pick(monster));
            yield return Wait.Seconds(Rng.Range(2f, 4f));
        }
    }

    public override Sequence DoWin()
    {
        sun.Show();
        yield return Wait.Seconds(2);

        foreach (var sky in background)
            sky.Picture = day;
        yield return Wait.Seconds(0.25f);

        Sound(arrClip, 0.8f);
        Sound(water, 0.6f);
        snowManAnim.Once("lv25a_win");
        yield return Wait.Seconds(1.5f);

        Cheer();
    }

    public override Sequence DoLose()
    {
        tornado.Show();
        tornado.MoveLocalX(-6, 3.5f);
        Sound(tornadoClip, 0.5f, 0.7f);
        Sound(heroSmileClip, 0.7f, 0.2f);
        heroAnim.Once("lv2b_win").ThenLoop("lv2b_win_loop");
        yield return Wait.Seconds(1.8f);

        // At 1.8 s the tornado is still on its 3.5 s path; the slide lasts 2 s, so the monster
        // strikes at 3.8 s and the hero falls at 4.1 s.
        Sound(slipClip);
        heroAnim.Once("lv25afix_lose");
        snowManAnim.Loop("lv25afix_lose");
        snowManAnim.Object.MoveLocalX(1.5f, 2);
        yield return Wait.Seconds(2);

        snowManAnim.Once("lv25afix_lose2").ThenLoop("lv25a_idle");
        Sound(monsterAttack);
        yield return Wait.Seconds(0.3f);

        heroAnim.Once("lv25afix_lose2");
        heroScript.PlaySoundHeroDie();
    }
}
