namespace Tumblewick.Game.Modes.Choice.Glue;

/// <summary>A snake slides out of the hero's way and coils up.</summary>
public sealed class ConnectStageLevel26 : HeroZone
{
    private const float SlideTime = 2.5f;

    public required Rig snake;
    public required SceneObject endSnake;

    protected override bool FiresOnce => false;

    protected override void OnHero(SceneObject entered)
    {
        snake.Object.MoveLocalX(endSnake.LocalPosition.X, SlideTime);
        After(SlideTime, () => snake.Loop("idle"));
    }
}
