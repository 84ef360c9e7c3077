namespace Tumblewick.Game.Core;

/// <summary>Starts the fade between two stages, behind which the camera takes up the hero again.</summary>
public sealed class FadeAction : HeroZone
{
    protected override void OnHero(SceneObject entered) => Controller.Instance.ActiveFadeUI();
}
