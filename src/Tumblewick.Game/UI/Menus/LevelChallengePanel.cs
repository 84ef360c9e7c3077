/*
 * Pages through the levels of one challenge mode and starts the one picked. SetUp stores the mode,
 * chooses between grid and lock page and opens on the page of the playable level. Next, Previous
 * and SetUp all go through PrepareButton, which refills the same buttons; a pressed button comes
 * back through OnSelected.
 */
namespace Tumblewick.Game.UI;

/// <summary>The level grid of a challenge mode, or the page that says when the mode opens.</summary>
public sealed class LevelChallengePanel : Panel
{
    public required LevelButton[] buttons;
    public required Text modeNameText;
    public required Text lockText;
    public required Text normalLevelText;
    public required SceneObject unlockObj;
    public required SceneObject lockObj;
    public required SceneObject nextBtn;
    public required SceneObject prevBtn;
    public required Picture[] modeSprites;
    public required Image modePreviewImg;
    public int levelPerPage = 20;

    private GameMode currentMode;
    private int current;

    public static LevelChallengePanel Instance { get; private set; } = null!;

    /// <summary>
    /// Rounds up: at 20 a page, 40 levels give 2 pages and 41 give 3.
    /// </summary>
    private int Pages => (Progress.Total(currentMode) - 1) / levelPerPage + 1;

    public override void PostInit() => Instance = this;

    public void SetUp(GameMode mode)
    {
        if (Home.Instance.isStarted)
            return;

        // Set before the calls below, since Pages and PrepareButton read it.
        currentMode = mode;
        SetText(mode);
        normalLevelText.Value = Captions.Level(Progress.Playable(GameMode.Choice));
        // Modes count from 1 in this array and in modeSprites, so a mode numbered 0 has no entry.
        lockText.Value = Localiser.Get("/ChallengePopUp/LockText", $"{Controller.Instance.levelChallengeUnlock[(int)mode - 1][0]}");

        var isLocked = Controller.Instance.GetMaxLevel(mode) < 1 && !Controller.Instance.isTest;
        lockObj.SetActive(isLocked);
        unlockObj.SetActive(!isLocked);
        // Level 20 opens page 0 and level 21 page 1.
        PrepareButton((Progress.Playable(mode) - 1) / levelPerPage);
        Show();
    }

    public void Next() => PrepareButton((current + 1) % Pages);

    /// <summary>
    /// Adding Pages keeps the sum from going negative: from page 0 of 3 it gives 2, the last page.
    /// </summary>
    public void Previous() => PrepareButton((current + Pages - 1) % Pages);

    public void OnSelected(LevelButton button)
    {
        Close();
        // Buttons count levels from 0, PlayChallenge from 1.
        Controller.Instance.PlayChallenge(button.level + 1, currentMode);
    }

    public void PlayNormalLevel()
    {
        Close();
        Controller.Instance.PlayChallenge(Progress.Playable(GameMode.Choice), GameMode.Choice);
    }

    public void OnClickQuitBtn()
    {
        Close();
        Offers.Break();
    }

    private void SetText(GameMode mode)
    {
        nextBtn.SetActive(Pages > 1);
        prevBtn.SetActive(Pages > 1);
        modeNameText.Value = Captions.Mode(mode);
        modePreviewImg.Override = modeSprites[(int)mode - 1];
    }

    private void PrepareButton(int page)
    {
        current = page;
        var open = Math.Min(Progress.Playable(currentMode), Controller.Instance.GetMaxLevel(currentMode));
        for (var i = 0; i < buttons.Length; i++)
        {
            // On page 1 with 20 a page, the first button is level 21. The number of buttons has to
            // match levelPerPage, or pages would overlap or skip levels.
            var number = levelPerPage * page + i + 1;
            buttons[i].Object.SetActive(number <= Progress.Total(currentMode));
            // Test mode unlocks the whole grid but still marks only the highest open level.
            buttons[i].SetUp(number - 1, number == open, Controller.Instance.isTest || number <= open);
        }
    }
}
