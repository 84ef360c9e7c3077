/*
 * Sets the HUD up for each level and keeps its hearts up to date. PostInit must run first, as it
 * publishes Instance. SetUp reads LevelManager.Map, so the level's map has to be in place; it
 * clears what the last level left, picks the parts that suit the mode and then turns the HUD on.
 * Only after that do a requested countdown and the heart icons start, since both run as sequences
 * of this component.
 */
namespace Tumblewick.Game.UI;

/// <summary>The HUD over a level. It is a panel, but the back key never reaches it.</summary>
public sealed partial class GameUI : Panel
{
    public required Text challengeLevelText;
    public required Text modeText;
    public required Text liveText;
    public required List<Image> heartImgs;
    public SceneObject? progressObj;
    public required SceneObject normalObj;
    public required SceneObject challengeObj;
    public required SceneObject more5Heart;
    public required SceneObject less5Heart;
    public required Animator tutChoice;

    public static GameUI Instance { get; private set; } = null!;

    private static LevelMap Map => LevelManager.Map;

    public override void PostInit()
    {
        Instance = this;
        // HeartIcons.Light takes an alpha of 0 for a dark icon, so the first lighting pops the
        // hearts in.
        foreach (var heart in heartImgs)
            HeartIcons.SetAlpha(heart, 0);
    }

    public void SetUp(int level, GameMode mode)
    {
        tutChoice.Object.Hide();
        progressObj?.Hide();
        ResetAnswerButtonList(true);
        answerGroup.Object.Hide();
        more5Heart.Hide();
        less5Heart.Hide();

        // In Choice mode the map must be a ChoiceLevelMap. In other modes this stays null, and the
        // checks below read null as a challenge level.
        var choiceMap = mode == GameMode.Choice ? (ChoiceLevelMap)Map : null;
        challengeObj.SetActive(choiceMap is null);
        normalObj.SetActive(choiceMap is not null);
        hintObj.SetActive(Map is WaterLevelMap);
        ResetSkip(choiceMap is not { isFirstChoice: true });
        if (choiceMap is not null)
            SetupGroupChoiceState();

        targetObj.SetActive(mode == GameMode.Dig || choiceMap is { isFirstChoice: false, gameModeFirst: GameMode.Dig });
        // A failure in the texts or goal icons is logged, and the HUD still opens.
        try
        {
            challengeLevelText.Follow(() => $"{Captions.LevelWord} {level:000}");
            if (choiceMap is null)
                modeText.Follow(() => Captions.Mode(mode));
            if (targetObj.IsOn)
                SetUpUITarget();
        }
        catch (Exception error)
        {
            Log.Error("NULL", error);
        }

        Show();
        StartRequestedCountdown();
        CoinManager.Instance.Hide(0);
        GameController.Instance.CheckHeart();
        UpdateHeart(PrefInfo.GetHeart());
    }

    public override void Show() => Active();

    public override void Active() => Object.Show();

    public override void Hide() => ani.Trigger("Close");

    public override void Deactive()
    {
        SoundManager.Instance.PlaySFX(SFX.popUpClose, 0.5f);
        // Drops a countdown that never started, so that it cannot start with the next level.
        requestedCountdown = null;
        base.Deactive();
    }

    public override void Close() => Deactive();

    /// <summary>Unlimited hearts are not shown.</summary>
    public void CheckAd()
    {
        if (!PrefInfo.IsUnlimited())
            return;
        more5Heart.Hide();
        less5Heart.Hide();
    }

    public void UpdateHeart(int current)
    {
        var asCount = HeartIcons.ShowAsCount(current);
        more5Heart.SetActive(asCount);
        less5Heart.SetActive(!asCount);
        // Must follow the two switches above, as it turns both displays off for unlimited hearts.
        // The check of less5Heart below then skips the icons.
        CheckAd();
        liveText.Value = $"x{current}";
        if (less5Heart.IsOn)
            HeartIcons.Light(this, heartImgs, current);
    }
}
