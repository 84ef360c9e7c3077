namespace Tumblewick.Game.Core;

/// <summary>A trigger that acts when the hero walks into it.</summary>
public abstract class HeroZone : Component
{
    /// <summary>The zone switches its collider off at the first entry.</summary>
    protected virtual bool FiresOnce => true;

    protected abstract void OnHero(SceneObject entered);

    /// <summary>Whether a body tagged "Hero" is the one the zone waits for; one that is not leaves it as it is.</summary>
    protected virtual bool Awaits(SceneObject entered) => true;

    protected sealed override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Tag.Hero || !Awaits(other.Object) || Object.Get<Collider>() is not { Enabled: true } own)
            return;
        own.Enabled = !FiresOnce;
        OnHero(other.Object);
    }
}
