namespace Tumblewick.Game.Modes.Choice.Glue;

/// <summary>The sun sets as the hero walks by, and night falls.</summary>
public sealed class ConnectStageLevel6 : HeroZone
{
    public required Animator sun, moon;
    public required Sprite background;
    public required Picture night;

    protected override void OnHero(SceneObject entered)
    {
        sun.Play("MoonDisable");
        moon.Object.Show();
        After(2, () => background.Picture = night);
    }
}
