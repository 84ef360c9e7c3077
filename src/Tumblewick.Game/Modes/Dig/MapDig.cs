using Tumblewick.Engine.Carving;

namespace Tumblewick.Game.Modes.Dig;

/// <summary>Marks the earth that the player digs in.</summary>
public sealed class MapDig : Component
{
    protected override void OnFirstRun() => CameraShake.Instance.dragToStamp.target = Object.Require<Earth>();
}
