/*
 * Passes vibrations to the device. Both overloads meet in the one that takes a pattern, which
 * checks the player's setting, on until changed; Cancel skips that check, so a running vibration
 * can still be stopped.
 */
using Tumblewick.Game.Platform;

namespace Tumblewick.Game.Ads;

/// <summary>The device's vibrator, obeying the player's setting.</summary>
public static class Vibration
{
    public static bool isAndroid() => Services.Device.PhoneSystem.Contains("Android");

    public static bool HasVibrator() => Services.Device.CanVibrate;

    public static void Vibrate(long milliseconds = 250) => Vibrate([0, milliseconds], -1);

    public static void Vibrate(long[] pattern, int repeat)
    {
        if (Prefs.GetInt(SettingPanel.VibrationKey, 1) != 0) Services.Device.Vibrate(pattern, repeat);
    }

    public static void Cancel() => Services.Device.StopVibrating();
}
