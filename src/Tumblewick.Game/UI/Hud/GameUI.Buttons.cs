namespace Tumblewick.Game.UI;

// Skip, hint, pause, retry and home.
public sealed partial class GameUI
{
    private const float SkipPulseAfter = 30f;

    /// <summary>Its child 0 is the button's picture.</summary>
    public required SceneObject skipObj;
    public required SceneObject hintObj;

    private float timer;

    /// <summary>The pulse has been started in this level.</summary>
    private bool isCoroutine;

    public void ActiveSkipBtn(bool isActive)
    {
        skipObj.SetActive(isActive);
        PlaceSkip(onLeft: false);
    }

    /// <summary>The left corner is free wherever no hint is offered.</summary>
    public void PlaceSkip(bool onLeft) =>
        skipObj.LocalPosition = skipObj.LocalPosition with { X = MathF.CopySign(skipObj.LocalPosition.X, onLeft ? -1 : 1) };

    public void Skip()
    {
        if (GameController.Instance.IsOutcomeKnown)
        {
            ActiveSkipBtn(false);
            return;
        }
        Offers.ForAd(SkipLevel);
    }

    private void SkipLevel()
    {
        // The ad has been watched: a loss decided meanwhile does not keep the skip from winning.
        if (GameController.Instance.SkipLostLevel())
            return;
        var map = Map;
        map.Finish();
        // That map reports nothing, and the ad has been watched.
        if (map is RopeLevelMap)
            GameController.Instance.FinishLevel();
        var skipsPose = Controller.Instance.isTest && GameController.Instance.currentMode == GameMode.Dig;
        if (!skipsPose && map.hero is { IsDestroyed: false } hero)
            hero.Object.GetBelow<Rig>()?.Loop("pin/win");
    }

    public void ShowHint() => (Map as WaterLevelMap)?.ShowHint();

    public void OpenPause()
    {
        if (Controller.Instance.isTest)
            SettingPanel.Instance.SetUp();
        else
            ToHome();
        Offers.Break();
    }

    public void Retry()
    {
        tutChoice.Object.Hide();
        var game = GameController.Instance;
        if (PrefInfo.GetHeart() > 0)
        {
            game.Retry();
            return;
        }

        // The loss took the last heart: the level is asked for again as it is from the home screen.
        game.Close();
        HeartPanel.Instance.SetUp();
    }

    public void ToHome() => GameController.Instance.Close();

    protected override void OnUpdate()
    {
        if (timer < SkipPulseAfter)
        {
            timer += Clock.Delta;
        }
        else if (!isCoroutine && skipObj.IsActive)
        {
            isCoroutine = true;
            Run(DoPulseSkip());
        }
    }

    private void ResetSkip(bool isActive)
    {
        timer = 0;
        isCoroutine = false;
        skipObj.LocalScale = skipObj.Children[0].LocalScale = normal;
        ActiveSkipBtn(isActive);
    }

    private Sequence DoPulseSkip()
    {
        while (skipObj.IsActive)
        {
            for (var beat = 0; beat < 2; beat++)
            {
                Swell(skipObj, scale, scale, 0.2f);
                yield return Wait.Seconds(0.2f);

                Swell(skipObj, normal, normal, 0.25f);
                yield return Wait.Seconds(beat == 0 ? 0.25f : 1.5f);
            }
        }
    }
}
