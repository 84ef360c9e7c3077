/*
 * Shows one level as locked, open or current and passes a press on to LevelChallengePanel, which
 * fills the cells again for each page.
 */
namespace Tumblewick.Game.UI;

/// <summary>One cell of the level grid. The highest open level pulses.</summary>
public sealed class LevelButton : Component
{
    public required Text levelText;
    public required Image panelImg;
    public required Picture lockedSprite;
    public required Picture unlockedSprite;
    public required Picture currentSprite;

    /// <summary>Counted from 0.</summary>
    public int level;
    public bool isLocked = true;
    public bool isSelected;

    private float phase;

    public void SetUp(int level, bool isSelected, bool isUnlocked)
    {
        this.level = level;
        this.isSelected = isSelected;
        isLocked = !isUnlocked;
        levelText.Value = isUnlocked ? $"{level + 1}" : "?";
        // The current picture wins over the other two, whatever the lock says.
        panelImg.Picture = isSelected ? currentSprite : isUnlocked ? unlockedSprite : lockedSprite;
        // The cell may have been pulsing for another page, and OnUpdate leaves unselected cells
        // alone.
        Object.LocalScale = Vector2.One;
    }

    public void Select()
    {
        if (isLocked)
            MessagePanel.Tell("/FinishMode/KeepPlayingText");
        else
            LevelChallengePanel.Instance.OnSelected(this);
    }

    protected override void OnUpdate()
    {
        if (!isSelected)
            return;
        // The scale swings between about 0.92 and 1.08, and one beat takes 60 updates.
        Object.LocalScale = new Vector2(1 + MathF.Sin(phase) / 13);
        phase = (phase + MathF.PI / 30) % MathF.Tau;
    }
}
