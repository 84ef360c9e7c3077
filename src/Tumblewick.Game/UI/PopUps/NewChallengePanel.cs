namespace Tumblewick.Game.UI;

/// <summary>Announces that a Choice win has opened new levels of a challenge mode.</summary>
public sealed class NewChallengePanel : ChallengeNotice
{
    public required Text lvText;

    private GameMode currentMode;

    public static NewChallengePanel Instance { get; private set; } = null!;

    public override void PostInit() => Instance = this;

    public void SetUp(GameMode mode)
    {
        currentMode = mode;
        lvText.Value = Captions.Level(Progress.Playable(GameMode.Choice));
        Celebrate(mode, 0.7f);
    }

    public void PlayNow()
    {
        Close();
        Progress.Play(currentMode);
    }

    public void ContinueNormalMode()
    {
        Close();
        ResultPanel.Instance.SkipEndGame();
        GameController.Instance.NextLevel();
    }

    // The player has to pick one of the two ways on.
    public override void OnBack()
    {
    }
}
