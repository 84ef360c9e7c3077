namespace Tumblewick.Game.Modes.Tower;

/// <summary>The landing place of a tower. When the chest reaches it, every block that is left pops.</summary>
public sealed class Plane : Component
{
    public required Animator ani;
    public AudioClip? openSFX;

    private bool isActive;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isActive || other.Tag != Tag.Chest)
            return;
        isActive = true;
        ani.Trigger("Active");
        SoundManager.Instance.PlaySFX(openSFX);
        (LevelManager.Map as TowerMode)?.DestroyAllBlock();
    }
}
