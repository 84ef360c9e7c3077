/*
 * LayOut fills the win screen according to the mode just played. A Choice win gets the big next
 * button and, if its level opens a challenge mode with levels still to do, that challenge in place
 * of the ad; other modes get the small next button and a way back to Choice. ModeUnlockedHere
 * picks the mode for the offer and again for the button that starts it. DoCountIQ runs as a
 * sequence of its own, over several frames.
 */
namespace Tumblewick.Game.UI;

// The win screen's lines, offers and IQ count-up.
public sealed partial class ResultPanel
{
    public required Text levelText;
    public required Text newChallengeLevelText;
    public required Text normalLevelTextSmall;
    public Text? normalLevelTextBig;
    public required Text challengeLevelText;
    public required Text modeLevelText;
    public required Text iqText;
    public required Image modeIconImg;
    public required List<Picture> modeSprites;
    public required SceneObject nextBig;
    public required SceneObject nextSmall;
    public required SceneObject playNormalModeSmall;
    public SceneObject? playNormalModeBig;
    public required SceneObject challengeBig;
    public required SceneObject adBig;
    public required SceneObject challengeObj;

    private void LayOut(int level, GameMode mode)
    {
        var isChoice = mode == GameMode.Choice;
        levelText.Value = $"{Captions.LevelWord}{LevelManager.Instance.currentLevel}";
        challengeLevelText.Value = Captions.Level(level);
        normalLevelTextSmall.Value = Captions.Level(Progress.Playable(GameMode.Choice));
        normalLevelTextBig?.Value = normalLevelTextSmall.Value;

        // In Choice levels the line would otherwise keep the title of the last challenge played.
        modeLevelText.Value = isChoice ? "" : Captions.Mode(mode);

        challengeObj.Show();
        nextBig.SetActive(isChoice);
        nextSmall.SetActive(!isChoice);
        playNormalModeSmall.SetActive(!isChoice);
        playNormalModeBig?.Hide();

        var offersChallenge = isChoice && OfferChallenge();
        challengeBig.SetActive(offersChallenge);
        adBig.SetActive(!offersChallenge);
    }

    /// <summary>
    /// Fills the offer's text and icon only on the way to returning true. With 10 levels open, 9
    /// done makes an offer and 10 done makes none.
    /// </summary>
    private bool OfferChallenge()
    {
        if (ModeUnlockedHere() is not { } mode || Progress.Done(mode) >= Controller.Instance.GetMaxLevel(mode))
            return false;

        var name = (int)mode < Controller.MODE_NAMES.Length ? Controller.MODE_NAMES[(int)mode] : Captions.Mode(mode);
        newChallengeLevelText.Value = $"{name}- {Localiser.Get("/Result/NewLevelsAreUnlockedText")}";
        modeIconImg.Picture = modeSprites[(int)mode - 1];
        modeIconImg.SetNativeSize();
        return true;
    }

    private static GameMode? ModeUnlockedHere()
    {
        // Rows count from 0 and a negative one means that nothing unlocks here, so row 0 gives
        // mode 1.
        var row = Controller.Instance.IsAtUnlockLevel(GameController.Instance.currentLevel, out _);
        return row < 0 ? null : (GameMode)(row + 1);
    }

    private Sequence DoCountIQ()
    {
        var iq = PrefInfo.GetIQ();
        iqText.Object.LocalScale = Vector2.One;
        for (var shown = 0f; shown < iq - 1;)
        {
            // Each frame keeps nine tenths of the gap: towards 100 it shows 10, 19, 27.1. The gap
            // would never quite close, so the loop ends within 1 of the goal and the exact value
            // is written after it.
            shown = iq + (shown - iq) * 0.9f;
            WriteIQ(shown);
            yield return Wait.Frame;
        }

        WriteIQ(iq);
        for (var a = 0f; a < MathF.Tau; a += MathF.PI / 20)
        {
            iqText.Object.LocalScale = new Vector2(1 + MathF.Sin(a) / 7);
            yield return Wait.Frame;
        }

        iqText.Object.LocalScale = Vector2.One;
    }

    /// <summary>
    /// Cuts to two decimals instead of rounding, so 99.999 reads 99.99 and not 100.
    /// </summary>
    private void WriteIQ(float iq) => iqText.Value = FormattableString.Invariant($"智商: {Math.Truncate((decimal)iq * 100) / 100:0.##}");
}
