namespace Tumblewick.Game.Modes.Pin;

/// <summary>A puff of a cloud. Three in ten carry a small effect.</summary>
public abstract class CloudParticle : Component
{
    public required Prefab psPrefab;

    protected override void OnFirstRun()
    {
        if (Rng.Value > 0.7f)
            psPrefab.Create(Object);
    }
}

/// <summary>A puff of poison.</summary>
public sealed class ToxicParticle : CloudParticle;

/// <summary>A puff of frost.</summary>
public sealed class FrostParticle : CloudParticle;
