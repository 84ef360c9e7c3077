namespace Tumblewick.Game.Modes.Pin;

/// <summary>The pool of lava drops: a list for each emitter of a level.</summary>
public sealed class MagmaSpawner : Spawner
{
    public static MagmaSpawner Instance { get; private set; } = null!;

    protected override void OnEnabled() => Instance = this;
}
