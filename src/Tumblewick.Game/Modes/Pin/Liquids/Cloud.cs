namespace Tumblewick.Game.Modes.Pin;

/// <summary>Scatters the puffs of a deadly cloud on its first frame.</summary>
public abstract class Cloud(int type) : Component
{
    public int amount = 10;

    /// <summary>The puffs' gravity scale: below 0 the cloud rises.</summary>
    public float gravity = 1;

    public void Gen()
    {
        for (var i = 0; i < amount; i++)
            RockSpawner.Instance.Scatter(type, Object.Position).Require<Body>().GravityScale = gravity;
    }

    protected override void OnFirstRun() => Gen();
}

/// <summary>Poison, which harms everyone but spiders.</summary>
public sealed class ToxicCloud() : Cloud(RockSpawner.Toxic);

/// <summary>Frost, which harms everyone.</summary>
public sealed class FrostCloud() : Cloud(RockSpawner.Frost);
