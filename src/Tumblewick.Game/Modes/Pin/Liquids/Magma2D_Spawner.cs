namespace Tumblewick.Game.Modes.Pin;

/// <summary>An emitter that comes without a sound, and is lava only if it is authored so, whatever its name.</summary>
public sealed class Magma2D_Spawner : Slurvik_Spawner
{
    protected override void OnCreated() { }
}
