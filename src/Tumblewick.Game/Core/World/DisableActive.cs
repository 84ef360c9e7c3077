namespace Tumblewick.Game.Core;

/// <summary>Operations for the events of an animation.</summary>
public sealed class DisableActive : Component
{
    public void Disable() => Object.Hide();

    public void ActiveCameraFollow()
    {
        CameraShake.Instance.isFollow = true;
        // The screen is black: a view that the last stage widened goes back unseen.
        CameraShake.Instance.ViewStage(0, 0);
        MasterControl.Instance.ShowInterstitialAd(null);
    }
}
