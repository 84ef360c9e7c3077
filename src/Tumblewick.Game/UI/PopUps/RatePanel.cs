using Tumblewick.Game.Platform;

namespace Tumblewick.Game.UI;

/// <summary>Asks for a rating of up to five stars. Five open the game's store page.</summary>
public sealed class RatePanel : Panel
{
    private const int BestRating = 5;

    /// <summary>Set once the player has rated the game, after which it asks no more.</summary>
    public const string RatedKey = "Rate";

    public required SceneObject ratePanel;
    public required Image[] starImgs;
    public required Picture starActiveSprite;
    public required Picture starDeactiveSprite;

    /// <summary>The fifth star while it is not chosen.</summary>
    public required Picture starDeactivesSprite2;
    public required Button rateBtn;

    private int currentStar;

    public static RatePanel Instance { get; private set; } = null!;

    public override void PostInit() => Instance = this;

    public void SetUp()
    {
        SetStar(-1);
        ratePanel.Show();
        Show();
    }

    public void SetStar(int index)
    {
        currentStar = index + 1;
        rateBtn.Interactable = currentStar > 0;
        for (var i = 0; i < starImgs.Length; i++)
            starImgs[i].Picture = i <= index ? starActiveSprite : i == BestRating - 1 ? starDeactivesSprite2 : starDeactiveSprite;
    }

    public void RateNow()
    {
        if (currentStar == BestRating)
            MasterControl.Instance.OpenURL(Services.Settings.StorePage);
        Close();
        Prefs.Set(RatedKey, 1);
    }

    public void Later() => Close();
}
