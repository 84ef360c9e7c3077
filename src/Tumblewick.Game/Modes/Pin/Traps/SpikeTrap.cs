namespace Tumblewick.Game.Modes.Pin;

/// <summary>Spikes that kill whoever touches them, until a lever sinks them out of reach.</summary>
public sealed class SpikeTrap : Component, IOnActivated
{
    public required AudioClip[] clips;

    /// <summary>How far they sink.</summary>
    public float height = 1;

    public void OnActive() => Shut();

    public void Shut()
    {
        SoundManager.Instance.PlaySFX(clips);
        Run(DoShut());
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Get<Character>() is { isDead: false } victim)
            victim.Kill(other.Object.Position);
    }

    private Sequence DoShut()
    {
        var target = Object.LocalPosition - new Vector2(0, height);
        while (MathF.Abs(Object.LocalPosition.Y - target.Y) > 0.02f)
        {
            Object.LocalPosition = Object.LocalPosition.Toward(target, 0.12f);
            yield return Wait.Frame;
        }
    }
}
