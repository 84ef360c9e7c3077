namespace Tumblewick.Game.Core;

/// <summary>Tells every listener in the scene that the hero has come by.</summary>
public sealed class ActionTrigger : HeroZone
{
    public static event Action? OnTriggerAction;

    protected override void OnHero(SceneObject entered) => OnTriggerAction?.Invoke();
}
