namespace Tumblewick.Game.Core;

/// <summary>Operations for the events of an animation.</summary>
public sealed class DisableActive : Component
{
    public void Disable() => Object.Hide();

    public void ActiveCameraFollow()
    {
        CameraShake.Instance.isFollow = true;
        MasterControl.Instance.ShowInterstitialAd(null);
    }
}
