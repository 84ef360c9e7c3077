namespace Tumblewick.Game.Core;

/// <summary>Loops a background sound on the shared effect channel.</summary>
public sealed class Ambience : Component
{
    [MainField]
    public required AudioClip ambience;

    protected override void OnFirstRun() => SoundManager.Instance.PlaySFXLoop(ambience, 0.5f);
}
