/*
 * Ends the flight or lets it go on, with the hero's Body deciding whether he can fall. DoWin
 * starts the tree, the background and his rise together and does not wait for them, so they
 * outlast the sequence.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A vine has caught him as he floats by: a sword cuts it, a torch bursts his balloon.</summary>
public sealed class TorchOrSword : StageScript
{
    public required Body rb;
    public required Sprite backgroundScroll;
    public required SceneObject tree;
    public required AudioClip fly, slash, fireShot, throwSfx, haha;
    public Vector2 scrollSpeed = new(0.12f, 0);
    public float timeTreeMove = 6;

    public override Sequence DoRun()
    {
        heroAnim.Loop("lv103_start");
        heroScript.PlaySurpriseSfx();
        return AskAfter(1);
    }

    public override Sequence DoWin()
    {
        Sound(slash, 0.8f, 0.5f);
        heroAnim.Once("lv103_win").ThenLoop("lv107a_start");
        yield return Wait.Seconds(1.1f);

        Sound(fly);
        // With the default of 6 s the tree reaches its mark at 1.1 + 6 = 7.1 s.
        tree.MoveLocalX(-7, timeTreeMove);
        Scroll(backgroundScroll, scrollSpeed);
        hero.MoveLocalY(1, 2);
        heroScript.PlayHappySfx();
    }

    public override Sequence DoLose()
    {
        heroAnim.Once("lv103_fail");
        Sound(fireShot, after: 1);
        Sound(haha, after: 0.2f);
        yield return Wait.Seconds(1.2f);

        Sound(throwSfx, 0.6f);
        // A kinematic body ignores forces; from here physics takes over and he drops.
        rb.IsKinematic = false;
        heroScript.PlaySoundHeroDie();
    }

    protected override void OnFirstRun() => Sound(fly, after: 1);
}
