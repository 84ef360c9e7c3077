/*
 * A trigger starts the catch: the first body with a fitting tag is stopped, moved to connectPoint
 * and hinged to the balloon through connectJoint. Until then the bubble only shows, by its
 * picture, whether the balloon inside can be tapped.
 */
namespace Tumblewick.Game.Modes.Pin;

/// <summary>A bubble that catches the first thing to fall into it and hangs it from a balloon.</summary>
public sealed class BalloonSkill : Component
{
    public required SceneObject sprite;
    public required Sprite bubbleIn;
    public required Picture canTap;
    public required Picture noTap;
    public required SceneObject balloon;
    public required Particles appearEffect;
    public required SceneObject connectPoint;
    public required HingeJoint connectJoint;
    public required AudioClip bubbleTrigger;

    protected override void OnFirstRun() => bubbleIn.Picture = balloon.Require<Balloon>().isCanTap ? canTap : noTap;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag is not (Tag.Rock or Tag.Food or Tag.Hero or Tag.Goblin) || other.Body is not { } caught)
            return;
        appearEffect.Play();
        SoundManager.Instance.PlaySFX(bubbleTrigger);
        sprite.Hide();
        // Switching the collider off is what limits the bubble to one catch, as no flag is kept.
        Object.Require<Collider>().Enabled = false;
        (caught.Velocity, caught.Position) = (default, connectPoint.Position);
        balloon.Show();
        (connectJoint.ConnectedBody, connectJoint.Enabled) = (caught, true);
    }
}
