/*
 * Celebrates a finished challenge mode, then leads on, by PlayNormalLevel or the back key alike,
 * to the highest playable Choice level, or to the heart pop-up when no heart is left.
 */
namespace Tumblewick.Game.UI;

/// <summary>Says that the last open level of a challenge mode is won.</summary>
public sealed class FinishChallengePanel : ChallengeNotice
{
    public static FinishChallengePanel Instance { get; private set; } = null!;

    public override void PostInit() => Instance = this;

    public void SetUp(GameMode mode) => Celebrate(mode, 1f);

    public void PlayNormalLevel()
    {
        Close();
        if (PrefInfo.GetHeart() > 0)
        {
            Progress.Play(GameMode.Choice);
            return;
        }

        GameController.Instance.Close();
        HeartPanel.Instance.SetUp();
    }

    public override void OnBack() => PlayNormalLevel();
}
