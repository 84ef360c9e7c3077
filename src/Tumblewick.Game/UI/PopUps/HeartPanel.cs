namespace Tumblewick.Game.UI;

/// <summary>Opens when a level is asked for without a heart, and offers one for an ad.</summary>
public sealed class HeartPanel : Panel
{
    public required SceneObject[] hearts;
    public required Text liveText;

    public static HeartPanel Instance { get; private set; } = null!;

    public override void PostInit() => Instance = this;

    /// <summary>True if the player has a heart to play with; otherwise the pop-up opens.</summary>
    public bool CheckForHeart()
    {
        GameController.Instance.CheckHeart();
        if (PrefInfo.GetHeart() > 0)
            return true;
        SetUp();
        return false;
    }

    public void SetUp()
    {
        GameController.Instance.CheckHeart();
        UpdateHeart();
        Show();
    }

    public void UpdateHeart()
    {
        for (var i = 0; i < hearts.Length; i++)
            hearts[i].SetActive(i < PrefInfo.GetHeart());
        Home.Instance.UpdateHeart();
    }

    public void GetHeart() => Offers.ForAd(() =>
    {
        PrefInfo.SetHeart(PrefInfo.GetHeart() + 1);
        UpdateHeart();
        Run(DoConfirm());
    });

    public void OnBuyHeart()
    {
        PrefInfo.SetHeart(PrefInfo.TotalExtraLife());
        UpdateHeart();
        Close();
    }

    private Sequence DoConfirm()
    {
        MessagePanel.Instance.SetUp(Localiser.Get("/Message/ReceiveHeartText"), "MESSAGE");
        yield return Wait.RealSeconds(0.5f);

        Close();
    }
}
