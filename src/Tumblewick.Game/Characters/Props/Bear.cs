namespace Tumblewick.Game.Characters;

/// <summary>The bear's voice. He roars when he first appears.</summary>
public sealed class Bear : Component
{
    [MainField]
    public required List<AudioClip> bearClip;

    public void PlayBearSound(int id) => SoundManager.Instance.PlaySFX(bearClip[id]);

    protected override void OnFirstRun() => PlayBearSound(0);
}
