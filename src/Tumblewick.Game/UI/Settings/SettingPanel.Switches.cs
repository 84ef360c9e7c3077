using Tumblewick.Game.Platform;

namespace Tumblewick.Game.UI;

// Sound, music, vibration and low graphics.
public sealed partial class SettingPanel
{
    /// <summary>The stored switches that others read too.</summary>
    public const string MusicKey = "MusicOn", VibrationKey = "Vibration";

    private static readonly Switch SoundSwitch = new("SoundOn", true);
    private static readonly Switch MusicSwitch = new(MusicKey, true);
    private static readonly Switch VibrationSwitch = new(VibrationKey, true);
    private static readonly Switch LowSwitch = new("LowSettings", false);
    private static readonly Switch FirstRunDone = new("FirstSettings", false);
    private static readonly string[] SlowPhoneVersions = ["4.0", "4.1", "4.2", "4.3", "4.4", "5.0", "5.1", "5.2"];

    public required SceneObject muteObj;
    public required SceneObject unmuteObj;
    public required SceneObject muteMusicObj;
    public required SceneObject unmuteMusicObj;
    public required SceneObject vibrationObj;
    public required SceneObject unVibrationObj;
    public required SceneObject lowObj;
    public required SceneObject highObj;
    public bool isSFXEnabled = true;
    public bool isLowSettings;

    /// <summary>Raised when low graphics is switched on or off.</summary>
    public static event Action? onChangedListener;

    public void Sound()
    {
        SoundSwitch.Flip();
        ApplySwitches();
        if (isSFXEnabled)
            SoundManager.Instance.PlaySFX(SFX.clickSFX);
        else
            SoundManager.Instance.StopSFX();
    }

    public void Music()
    {
        if (MusicSwitch.IsOn)
            SoundManager.Instance.PauseMusic();
        else
            SoundManager.Instance.ContinueMusic();
        MusicSwitch.Flip();
        ApplySwitches();
    }

    public void Vibration()
    {
        VibrationSwitch.Flip();
        ApplySwitches();
    }

    public void LowSettings()
    {
        SoundManager.Instance.PlaySFX(SFX.clickSFX);
        LowSwitch.Flip();
        ApplySwitches();
        onChangedListener?.Invoke();
    }

    private void LoadSwitches()
    {
        if (!FirstRunDone.IsOn && SlowPhoneVersions.Any(Services.Device.PhoneSystem.Contains))
            LowSwitch.Set(true);
        FirstRunDone.Set(true);
        ApplySwitches();
    }

    private void ApplySwitches()
    {
        isSFXEnabled = SoundSwitch.Show(unmuteObj, muteObj);
        MusicSwitch.Show(unmuteMusicObj, muteMusicObj);
        VibrationSwitch.Show(vibrationObj, unVibrationObj);
        isLowSettings = LowSwitch.Show(lowObj, highObj);
        Screen.LowQuality = isLowSettings;
    }

    /// <summary>A preference that is on at 1.</summary>
    private sealed record Switch(string Key, bool Default)
    {
        public bool IsOn => Prefs.GetInt(Key, Default ? 1 : 0) == 1;

        public void Set(bool on) => Prefs.Set(Key, on ? 1 : 0);

        public void Flip() => Set(!IsOn);

        public bool Show(SceneObject whenOn, SceneObject whenOff)
        {
            whenOn.SetActive(IsOn);
            whenOff.SetActive(!IsOn);
            return IsOn;
        }
    }
}
