/*
 * Plays one of the bigFoot clips at volume 0.8 whenever the rig raises an event named "leg", and
 * ignores other event names.
 */
namespace Tumblewick.Game.Modes.Choice.Glue;

/// <summary>Sounds the footfalls of a heavy figure.</summary>
public sealed class SnowManChoice : Component
{
    public required Rig anim;
    public required AudioClip[] bigFoot;

    protected override void OnFirstRun() => anim.Event += HandleEvent;

    private void HandleEvent(string name)
    {
        if (name == "leg")
            SoundManager.Instance.PlaySFX(bigFoot, 0.8f);
    }
}
