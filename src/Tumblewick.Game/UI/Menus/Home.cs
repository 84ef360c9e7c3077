/*
 * Prepares the start screen and launches levels from it. PostInit comes first, as it publishes
 * Instance and listens for language changes; SetUp then refreshes music, texts, hearts and the
 * hero's skin. PlayNow and PlayChallenge share one path, which stops at isStarted or a lack of
 * hearts before it asks Controller for the level.
 */
namespace Tumblewick.Game.UI;

/// <summary>The start screen. It is no panel: its "hide" animation ends in <see cref="Deactive"/>.</summary>
public sealed partial class Home : Component
{
    public required Text levelText;
    public SceneObject? fakeLoading;
    public required Particles ps;
    public required Rig hero;

    /// <summary>A level is starting, which blocks a second start.</summary>
    public bool isStarted;

    public static Home Instance { get; private set; } = null!;

    public void PostInit()
    {
        Instance = this;
        // Call PostInit once: a second call would add the handler twice.
        Localiser.Switched += OnLanguageChanged;
    }

    public void OnLanguageChanged() => levelText.Value = Captions.Level(Progress.Playable(GameMode.Choice));

    public void SetUp()
    {
        SoundManager.Instance.PlayMusic(SFX.menutheme, 1f);
        CameraShake.Instance.Restore();
        OnLanguageChanged();
        // Must come before SetUpHearts, because UpdateHeart brings up the coin counters only while
        // no level is starting.
        isStarted = false;
        GameController.Instance.currentStage = 0;
        SetUpHearts();
        DressHero();
        fakeLoading?.Hide();
    }

    public void DressHero() => hero.Skin = Character.HeroSkin;

    public void PlayNow() => PlayChallenge((int)GameMode.Choice);

    public void PlayChallenge(int challenge)
    {
        // The order matters: while a level is starting, the heart check is not even made.
        if (isStarted || !HeartPanel.Instance.CheckForHeart())
            return;

        var mode = (GameMode)challenge;
        Controller.Instance.PlayChallenge(PrefInfo.GetTotalUnlockedLevel(mode), mode);

        // Past the last level nothing starts, and the menu music plays on.
        if (isStarted)
            SoundManager.Instance.StopMusic();
    }

    public void ShowComingSoonIQ() => MessagePanel.Tell("/Common/AvailableNextUpdateText");

    public void ClearALl() => Prefs.DeleteAll();

    public void ShowPS()
    {
        if (!SettingPanel.Instance.isLowSettings)
            ps.Play();
    }

    public void StopPS()
    {
        if (!SettingPanel.Instance.isLowSettings)
            ps.Stop();
    }

    public void OnClickShopSkin()
    {
        if (!isStarted)
            ShopPanel.Instane.SetUp();
    }

    public void Hide()
    {
        // The counters go even when the screen is already off; only the animation needs an active
        // object.
        CoinManager.Instance.Hide(CoinManager.All);
        if (Object.IsActive)
            Object.Require<Animator>().Trigger("hide");
    }

    public void Show() => Active();

    public void Active() => Switch(true);

    public void Deactive() => Switch(false);

    private void Switch(bool on)
    {
        Object.SetActive(on);
        // Cleared in both directions, so the end of the "hide" animation also lifts the block on a
        // new start.
        isStarted = false;
    }
}
