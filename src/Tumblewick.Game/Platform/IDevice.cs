namespace Tumblewick.Game.Platform;

/// <summary>The machine around the game: its browser, its other apps and its vibrator.</summary>
public interface IDevice
{
    /// <summary>The player's language, as its two-letter ISO code.</summary>
    string Language { get; }

    /// <summary>The name and version of a phone's operating system; empty on anything but a phone.</summary>
    string PhoneSystem { get; }

    Display Display { get; }

    bool CanVibrate { get; }

    void OpenLink(Uri link);

    bool IsInstalled(string packageId);

    /// <summary>Milliseconds of rest and of vibration in turn, repeated from the given entry, or not at all for -1.</summary>
    void Vibrate(long[] pattern, int repeatFrom);

    void StopVibrating();
}
