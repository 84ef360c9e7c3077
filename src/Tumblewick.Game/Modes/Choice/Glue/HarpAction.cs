namespace Tumblewick.Game.Modes.Choice.Glue;

/// <summary>Shows a harp, with its sound, on an authored event.</summary>
public sealed class HarpAction : Component
{
    public required SceneObject harpObj;
    public required AudioClip harpSfx;

    public void OnAction()
    {
        harpObj.Show();
        SoundManager.Instance.PlaySFX(harpSfx);
    }
}
