/*
 * Plays the rabbit's crossing from the first run, independently of the question that DoRun asks.
 * DoWin hides the traps and walks the hero to endWin with the camera. DoLose slides him to
 * endLose, where the barrel breaks.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A row of traps that a rabbit burrows under: the magnet clears them, a barrel is bitten to splinters.</summary>
public sealed class BinOrMagnet : RabbitStory
{
    public required Rig rabbitAnim2;
    public required SceneObject[] rabbitPos, trap;
    public required SceneObject endWin, endLose;
    public required Particles appearEffect;
    public required AudioClip oopsSfx, throwSfx, fallSfx, fall2Sfx, crashBox, ahihi;
    /// <summary>
    /// Seconds before the rabbit's first hop. It has nothing to do with the timeDelay passed along
    /// with an answer.
    /// </summary>
    public float timeDelay = 3;

    public override Sequence DoRun()
    {
        Pan(0.35f, 0.6f);
        return Ponder();
    }

    public override Sequence DoWin()
    {
        foreach (var one in trap)
            one.Hide();
        Sound(ahihi, after: 0.4f);
        Sound(throwSfx, 0.6f, 0.8f);
        Sound(fallSfx, after: 1);
        heroAnim.Once("lv161_win2");
        yield return Wait.Seconds(1.767f);

        Pan(endWin.Position.X, 3);
        yield return Go("lv161_loop", endWin.Position.X, 3);

        Cheer("lv161_win3");
    }

    public override Sequence DoLose()
    {
        // Takes him out of the physics, so that gravity and collisions do not fight the tween that
        // carries him to endLose.
        heroScript.rb.IsKinematic = true;
        appearEffect.Play();
        Sound(ahihi);
        heroAnim.Once("lv161_lose1");
        hero.MoveX(endLose.Position.X, 1);
        yield return Wait.Seconds(1);

        Sound(crashBox);
        Sound(fall2Sfx, after: 0.4f);
        // The same particles serve twice: first where they stand, then here, where the barrel ends
        // its one-second slide. They must be moved before they are played again.
        appearEffect.Object.Position = endLose.Position;
        appearEffect.Play();
        yield return Wait.Seconds(0.5f);

        heroScript.PlaySoundHeroDie();
    }

    protected override void OnFirstRun() => Run(RabbitJump());

    /// <summary>
    /// Needs at least four entries in rabbitPos. The first rabbit hops to 0 and 1 and dives; a
    /// second one, shown afterwards, takes 2 and 3 and is hidden, so that the two read as one
    /// animal that went underground.
    /// </summary>
    private Sequence RabbitJump()
    {
        Sound(oopsSfx, after: timeDelay);
        yield return Wait.Seconds(timeDelay);
        yield return Hop(rabbitAnim, rabbitPos[0], 0.8f);
        yield return Hop(rabbitAnim, rabbitPos[1], 0.8f);
        yield return Wait.For(Dive(0.8f));

        rabbitAnim2.Object.Show();
        yield return Hop(rabbitAnim2, rabbitPos[2], 0.8f);
        yield return Hop(rabbitAnim2, rabbitPos[3], 0.7f);

        rabbitAnim2.Object.Hide();
    }
}
