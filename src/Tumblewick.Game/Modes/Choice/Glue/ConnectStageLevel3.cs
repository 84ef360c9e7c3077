/*
 * Starts the checkpoint's MummyMove at the hero's first entry, as a sequence of the checkpoint,
 * not the zone.
 */
using Tumblewick.Game.Modes.Choice.Stories;

namespace Tumblewick.Game.Modes.Choice.Glue;

/// <summary>Sets the next stage's mummy walking.</summary>
public sealed class ConnectStageLevel3 : HeroZone
{
    public required SunAndMummy checkpoint;

    protected override void OnHero(SceneObject entered) => checkpoint.Run(checkpoint.MummyMove());
}
