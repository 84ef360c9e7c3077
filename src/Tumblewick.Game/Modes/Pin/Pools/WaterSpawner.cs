namespace Tumblewick.Game.Modes.Pin;

/// <summary>The pool of water drops: a list for each emitter of a level.</summary>
public sealed class WaterSpawner : Spawner
{
    public static WaterSpawner Instance { get; private set; } = null!;

    protected override void OnEnabled()
    {
        Instance = this;
        MetaballParticleClass.ResetCounts();
    }
}
