/*
 * Chooses which heart display the home screen shows and refreshes it from PrefInfo. SetUpHearts
 * runs when the screen is set up, and GetHeart adds a heart through an ad offer; both end in
 * UpdateHeart.
 */
namespace Tumblewick.Game.UI;

// The home screen's hearts: unlimited, none, a row of icons or a count.
public sealed partial class Home
{
    public required SceneObject noHeart;
    public required SceneObject haveHeart;
    public required SceneObject unlimitedHeart;
    public required SceneObject watchAdsObj;
    public required SceneObject more5Heart;
    public required SceneObject less5Heart;
    public required Text currentHeartText;
    public required Text liveText;
    public required Text liveText2;
    public required List<Image> heart;
    public required Picture haveHeartImg;
    public required Picture noHeartImg;

    public void UpdateHeart()
    {
        var hearts = PrefInfo.GetHeart();
        var isUnlimited = PrefInfo.IsUnlimited();
        // Exactly one of unlimitedHeart, noHeart and haveHeart is turned on. Within haveHeart, 5
        // hearts show the row and 6 the count.
        var hasSome = !isUnlimited && hearts > 0;
        unlimitedHeart.SetActive(isUnlimited);
        noHeart.SetActive(!isUnlimited && !hasSome);
        watchAdsObj.SetActive(noHeart.IsOn);
        haveHeart.SetActive(hasSome);
        less5Heart.SetActive(hasSome && hearts < HeartIcons.Many);
        more5Heart.SetActive(hasSome && hearts >= HeartIcons.Many);
        currentHeartText.Value = $"x{hearts}";
        for (var i = 0; i < heart.Count; i++)
            heart[i].Override = i < hearts ? haveHeartImg : noHeartImg;
        // Once a level is starting, the counters must not come back over it.
        if (hasSome && !isStarted)
            CoinManager.Instance.Show(2);
    }

    public void GetHeart() => Offers.ForAd(() =>
    {
        PrefInfo.SetHeart(PrefInfo.GetHeart() + 1);
        UpdateHeart();
    });

    private void SetUpHearts()
    {
        GameController.Instance.CheckHeart();
        // UpdateHeart shows the counters only for a limited, non-zero number of hearts, so the
        // empty and unlimited cases are settled here.
        CoinManager.Instance.Show(PrefInfo.GetHeart() > 0 ? 2 : 1);
        UpdateHeart();
    }
}
