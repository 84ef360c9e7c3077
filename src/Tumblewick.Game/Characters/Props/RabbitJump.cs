/*
 * Plays the jump clip whenever the rig's animation raises an event named "leg", so the sound keeps
 * time with the animation itself.
 */
namespace Tumblewick.Game.Characters;

/// <summary>Gives a rabbit's hops their sound.</summary>
public sealed class RabbitJump : Component
{
    public required Rig anim;
    public required AudioClip jump;

    protected override void OnFirstRun() => anim.Event += HandleEvent;

    private void HandleEvent(string name)
    {
        if (name != "leg")
            return;
        SoundManager.Instance.PlaySFX(jump, 1, 0);
        Log.Debug("play rabbit jump sound");
    }
}
