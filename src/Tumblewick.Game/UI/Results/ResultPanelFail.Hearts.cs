namespace Tumblewick.Game.UI;

// The lose screen's hearts: the one it takes and the ways to get one back.
public sealed partial class ResultPanelFail
{
    public required Text liveText;
    public required Text currentLiveText;
    public required Button adBtn;

    /// <summary>The group offered when no heart is left.</summary>
    public required SceneObject liveBtn;
    public required SceneObject heartObj;
    public required SceneObject more5Heart;
    public required SceneObject less5Heart;
    public required List<Image> heartImgs;

    public void UpdateHeart(int current)
    {
        currentLiveText.Value = $"x{current}";
        HeartIcons.Light(this, heartImgs, current);
    }

    public void OnAddHeart()
    {
        if (!liveBtn.IsOn)
            return;
        liveBtn.Hide();
        OfferSkipOrContinue(true);
    }

    public void WatchAd() => Offers.ForAd(() =>
    {
        adBtn.Interactable = false;

        // The refill clock may have brought hearts back while the ad ran.
        PlayOnWith(Math.Max(1, PrefInfo.GetHeart()));
    });

    public void OnBuyHeart()
    {
        liveBtn.Hide();
        PlayOnWith(PrefInfo.TotalExtraLife());
    }

    /// <summary>Shows the hearts that the loss has left, and returns their number. The loss was charged as it was decided.</summary>
    private int ShowHeartsLeft()
    {
        var left = PrefInfo.GetHeart();
        var isLimited = !PrefInfo.IsUnlimited();
        heartObj.SetActive(isLimited);
        liveBtn.SetActive(left == 0);
        more5Heart.SetActive(isLimited && HeartIcons.ShowAsCount(left));
        less5Heart.SetActive(isLimited && !HeartIcons.ShowAsCount(left));
        if (!isLimited)
            return left;

        adBtn.Interactable = true;
        UpdateHeart(left);
        return left;
    }

    private void PlayOnWith(int hearts)
    {
        PrefInfo.SetHeart(hearts);
        UpdateHeart(hearts);
        if (GameController.Instance.currentStage < 2)
        {
            After(0.6f, RetryNoHeart);
            return;
        }

        liveBtn.Hide();
        continueBtn.Show();
    }
}
