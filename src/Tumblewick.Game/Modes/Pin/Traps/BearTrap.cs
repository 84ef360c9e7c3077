namespace Tumblewick.Game.Modes.Pin;

/// <summary>Jaws that snap shut, once, on the first figure to step in.</summary>
public sealed class BearTrap : Component
{
    public required AudioClip clip;

    /// <summary>The jaw that closes anticlockwise, and the other.</summary>
    public required SceneObject t1;

    public required SceneObject t2;

    private bool isActivated;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isActivated)
            return;
        t1.Order = t2.Order = -5;
        if (other.Object.Get<Character>() is not { isDead: false } victim)
            return;
        isActivated = true;
        Run(DoTrap(victim));
    }

    private Sequence DoTrap(Character victim)
    {
        SoundManager.Instance.PlaySFX(clip);
        while (t1.LocalRotation < 70)
        {
            t1.LocalRotation += 10;
            t2.LocalRotation -= 10;
            yield return Wait.Frame;
        }
        victim.Kill(victim.Object.Position);
    }
}
