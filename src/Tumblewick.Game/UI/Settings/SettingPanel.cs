namespace Tumblewick.Game.UI;

/// <summary>The settings pop-up, which also tells the rest of the game how its switches stand.</summary>
public sealed partial class SettingPanel : InterruptingPanel
{
    public required Text version;
    public required Text langText;
    public required Image flagImg;

    /// <summary>In the order of <see cref="Languages.All"/>.</summary>
    public required Picture[] flagSprites;

    /// <summary>The button that leaves the level, which has no use on the home screen.</summary>
    public required SceneObject homeObj;

    /// <summary>Holds the two developer fields; shown in test mode only.</summary>
    public required SceneObject developerRow;
    public required TextField levelField;
    public required TextField inputField;

    public static SettingPanel Instance { get; private set; } = null!;

    public override void PostInit()
    {
        Instance = this;
        LoadSwitches();
        Localiser.Switched += OnLanguageChanged;
    }

    public void SetUp()
    {
        if (GameController.Instance.isLevelDone)
            return;

        OnLanguageChanged();
        homeObj.SetActive(GameUI.Instance.Object.IsActive);
        developerRow.SetActive(Controller.Instance.isTest);
        Show();
    }

    public override void ShowAfterAd() => Show();

    public override void Deactive()
    {
        base.Deactive();
        Clock.Scale = 1;
    }

    public void ToHome()
    {
        Close();
        Offers.GoHome();
    }

    public void ShowRestoreSuccess() => After(0.6f, DoShow);

    public void OnLanguageChanged()
    {
        version.Value = $"{Localiser.Get("/Settings/VersionText")} {typeof(SettingPanel).Assembly.GetName().Version?.ToString(3)}";
        langText.Value = Languages.Current.ToUpperInvariant();
        flagImg.Picture = flagSprites[Languages.CurrentIndex];
    }

    /// <summary>For developers: unlocks the Choice levels up to the one typed.</summary>
    public void OnClickOKBtn()
    {
        if (TypedLevel(inputField, GameMode.Choice) is { } level)
            PrefInfo.SetTotalUnlockedLevel(level, GameMode.Choice);
    }

    /// <summary>For developers: starts the typed level of the mode played last.</summary>
    public void Apply()
    {
        var mode = GameController.Instance.currentMode;
        if (TypedLevel(levelField, mode) is not { } level)
            return;

        Close();
        Home.Instance.Hide();
        Home.Instance.Deactive();
        GameController.Instance.SetUp(level, mode);
    }

    private static void DoShow() => MessagePanel.Tell("/Message/RestoreSuccess");

    private static int? TypedLevel(TextField field, GameMode mode) =>
        int.TryParse(field.Value, out var level) && level >= 1 && level <= Progress.Total(mode) ? level : null;
}
