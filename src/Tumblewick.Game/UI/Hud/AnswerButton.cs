/*
 * Shows the mark of a right or wrong answer and clears it, with the background tint, each time the
 * button is enabled.
 */
namespace Tumblewick.Game.UI;

/// <summary>The tick or cross on an answer button.</summary>
public sealed class AnswerButton : Component
{
    public required Image mainImg;
    public required Image tickImg;
    public required Picture trueImg;
    public required Picture falseImg;

    public void ChangeImg(bool isTrue)
    {
        tickImg.Picture = isTrue ? trueImg : falseImg;
        tickImg.SetNativeSize();
        tickImg.Object.Show();
    }

    protected override void OnEnabled()
    {
        mainImg.Color = Color.White;
        tickImg.Object.Hide();
    }
}
