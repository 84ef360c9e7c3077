namespace Tumblewick.Game.Characters;

/// <summary>A princess who turns and walks along with the hero once he has passed a trigger.</summary>
public sealed class FollowPrincess : Component
{
    public required SceneObject hero;
    public required Rig anim;
    public Vector2 flip = new(-1.5793f, 1.5793f);

    public void OnAction()
    {
        Object.LocalScale = flip;
        Object.SetParent(hero);
        anim.Loop("walk(non)");
    }

    protected override void OnEnabled() => ActionTrigger.OnTriggerAction += OnAction;

    protected override void OnDisabled() => ActionTrigger.OnTriggerAction -= OnAction;
}
