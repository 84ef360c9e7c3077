namespace Tumblewick.Game.Platform;

/// <summary>The machine around the game: its browser, its other apps and its vibrator.</summary>
public interface IDevice
{
    bool CanVibrate { get; }

    void OpenLink(Uri link);

    bool IsInstalled(string packageId);

    /// <summary>Milliseconds of rest and of vibration in turn, repeated from the given entry, or not at all for -1.</summary>
    void Vibrate(long[] pattern, int repeatFrom);

    void StopVibrating();
}
