namespace Tumblewick.Game.UI;

// The hand-over to the win and lose screens.
public sealed partial class GameUI
{
    public void ShowResult(int level, int earnedCoin)
    {
        SettingPanel.Instance.Close();
        Run(DoShowResult(level, earnedCoin));
    }

    public void ShowResultFail(int level) => Run(DoShowResultFail(level));

    private Sequence DoShowResult(int level, int earnedCoin)
    {
        yield return Wait.Seconds(1.5f);

        ZoomIn();
        SoundManager.Instance.PlaySFX(SFX.clap);
        EffectManager.Instance.PlayFireWork2();
        Deactive();
        ResultPanel.Instance.SetUp(level, earnedCoin);
    }

    private Sequence DoShowResultFail(int level)
    {
        SettingPanel.Instance.Close();
        GameController.Instance.currentEarnedCoin = 0;
        yield return Wait.Seconds(1f);

        ResultPanelFail.Instance.SetUp(level);
        Deactive();
        ZoomIn();
    }

    private static void ZoomIn()
    {
        // The walker is hidden when an embedded stage is skipped or lost; the stage's own hero stands in for him.
        if ((Map.zoomInCharacter is { IsLive: true } ? Map.zoomInCharacter : Map.hero) is { IsLive: true } character)
            GameController.Instance.ZoomInCharacter(character.Object);
    }
}
