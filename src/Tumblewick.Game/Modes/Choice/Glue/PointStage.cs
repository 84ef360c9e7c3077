namespace Tumblewick.Game.Modes.Choice.Glue;

/// <summary>Clears away what a stage has left, a second after the hero passes.</summary>
public sealed class PointStage : HeroZone
{
    public required SceneObject[] disableObjList;

    protected override bool FiresOnce => false;

    protected override void OnHero(SceneObject entered) => After(1, () => Array.ForEach(disableObjList, passed => passed.Hide()));
}
