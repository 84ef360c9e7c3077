/*
 * Each time the button is enabled it reads the mode's progress afresh and redraws its count, icon,
 * badge and fill bar; a press must pass the heart check before the mode's level panel opens.
 */
namespace Tumblewick.Game.UI;

/// <summary>The home screen's way into a challenge mode, showing how far the player has come in it.</summary>
public sealed class ModeButton : Component
{
    public required GameMode mode;
    public required Text text;
    public required SceneObject notiObj;
    public required Picture[] iconSprites;
    public required Picture[] disableSprites;
    public required Picture markDoneSprite;
    public required Picture noticeSprite;
    public required Image notiImg;
    public required Image img;
    public required Image fillImg;

    public void OnSelected()
    {
        if (HeartPanel.Instance.CheckForHeart())
            LevelChallengePanel.Instance.SetUp(mode);
    }

    protected override void OnEnabled()
    {
        var open = Controller.Instance.isTest ? Progress.Total(mode) : Controller.Instance.GetMaxLevel(mode);
        var done = Progress.Done(mode);
        var hasNew = done < open;
        text.Value = $"{done:00}/{open:00}";
        // Mode n has its picture at index n - 1, so both arrays follow the enum's order from 1,
        // and a mode of 0 would throw here.
        img.Override = (open == 0 ? disableSprites : iconSprites)[(int)mode - 1];
        notiImg.Picture = hasNew ? noticeSprite : markDoneSprite;
        notiObj.SetActive(hasNew);
        fillImg.Fill = (float)Progress.Playable(mode) / Progress.Total(mode);
        if (hasNew)
            Run(DoPulse());
    }

    private Sequence DoPulse()
    {
        // Forty frames make one full sine turn: the scale reaches 1.125 at frame 10 and 0.875 at
        // frame 30.
        for (var frame = 1; ; frame = (frame + 1) % 40)
        {
            notiObj.LocalScale = new Vector2(1 + 0.125f * MathF.Sin(frame * MathF.PI / 20));
            yield return Wait.Frame;
        }
    }
}
