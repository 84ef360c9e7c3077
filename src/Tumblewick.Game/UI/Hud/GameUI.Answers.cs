/*
 * Runs one question of a choice stage on the answer tab. SetUpAnswerChoice fills the buttons,
 * shows the tab and starts a pulse that invites a click. OnClickAnswer ends the pulse, locks the
 * buttons and reports to the map whether the choice was right; HideAnswerTab then marks the
 * clicked button and slides the tab away. The steps share isClick, which stops the pulse, and
 * currentClick, which names the button to mark.
 */
namespace Tumblewick.Game.UI;

// The answer tab of choice stages.
public sealed partial class GameUI
{
    private static readonly Vector2 normal = Vector2.One;
    private static readonly Vector2 scale = new(1.03f);
    private static readonly Vector2 normalImg = new(1.2f);
    private static readonly Vector2 scaleImg = new(1.25f);

    public required Animator answerGroup;

    /// <summary>Child 0 of each is its picture.</summary>
    public required List<Button> answerButtonList;
    public required List<Animator> answerButtonAnimList;

    /// <summary>Rows of answer buttons; row 0 holds the first two.</summary>
    public required List<SceneObject> buttonGroupList;
    public required List<SceneObject> imageButtonList;
    public required Color chooseColorButton;
    public int totalAnswer;
    public int currentTrueAnswerId = -1;

    private int currentClick = -1;
    private bool isClick;

    public void SetUpAnswerChoice(IReadOnlyList<Picture> sprites, int trueAnswerId)
    {
        // Must be false before DoPulseAnswers starts, or its loop would end at once.
        isClick = false;
        totalAnswer = sprites.Count;
        currentTrueAnswerId = trueAnswerId;

        // The tab may still be sliding away from the last question.
        answerGroup.Object.Hide();
        // Two answers need row 0 alone. Three turn on the other rows too, and the loop below hides
        // the spare button.
        for (var row = 0; row < buttonGroupList.Count; row++)
            buttonGroupList[row].SetActive(row == 0 || totalAnswer > 2);
        for (var i = 0; i < answerButtonList.Count; i++)
        {
            var button = answerButtonList[i];
            button.Object.SetActive(i < totalAnswer);
            if (i >= totalAnswer)
                continue;

            button.Interactable = true;
            var picture = button.Object.Children[0].Require<Image>();
            picture.Picture = sprites[i];
            picture.SetNativeSize();
        }

        answerGroup.Object.Show();
        SoundManager.Instance.PlaySFX(SFX.popup2);
        Run(DoPulseAnswers());
    }

    public void OnClickAnswer(int idAnswer)
    {
        isClick = true;
        currentClick = idAnswer;
        answerButtonAnimList[idAnswer].Enabled = true;
        // Locks the whole list, so that a second click cannot answer the same question again.
        ResetAnswerButtonList(false);
        answerButtonList[idAnswer].Object.Require<Image>().Color = chooseColorButton;
        SoundManager.Instance.PlaySFX(SFX.clickAnswer);

        if (idAnswer < totalAnswer)
            ((ChoiceLevelMap)Map).AfterChoice(idAnswer == currentTrueAnswerId);
        else
            Log.Error("Id lớn hơn số câu trả lời rồi , kiểm tra lại đi");
    }

    public void ResetAnswerButtonList(bool isActive)
    {
        foreach (var button in answerButtonList)
            button.Interactable = isActive;
    }

    /// <summary>
    /// Needs an earlier click: currentClick starts at -1, which is no valid index.
    /// </summary>
    public void HideAnswerTab(bool isTrue)
    {
        SoundManager.Instance.PlaySFX(isTrue ? SFX.trueAnswer : SFX.falseAnswer);
        answerButtonList[currentClick].Object.Require<AnswerButton>().ChangeImg(isTrue);
        answerButtonAnimList[currentClick].Play("AfterAnswer");
        answerGroup.Play("HideTabAnswer");
    }

    private Sequence DoPulseAnswers()
    {
        // OnClickAnswer turns the animator back on for the clicked button, and HideAnswerTab plays
        // it.
        foreach (var animator in answerButtonAnimList)
            animator.Enabled = false;
        foreach (var picture in imageButtonList)
            picture.LocalScale = normalImg;

        var count = Math.Min(totalAnswer, answerButtonList.Count);
        // With three answers the pulse visits 0, 1, 2 and 0 again. isClick is read once a round,
        // so a click during a wait lets that round finish.
        for (var i = 0; !isClick; i = (i + 1) % count)
        {
            yield return Wait.Seconds(1f);

            var button = answerButtonList[i].Object;
            Swell(button, scale, scaleImg, 0.2f);
            yield return Wait.Seconds(0.2f);

            Swell(button, normal, normalImg, 0.25f);
        }
    }

    private static void Swell(SceneObject button, Vector2 buttonScale, Vector2 pictureScale, float seconds)
    {
        button.ScaleTo(buttonScale, seconds);
        button.Children[0].ScaleTo(pictureScale, seconds);
    }
}
