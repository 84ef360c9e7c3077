namespace Tumblewick.Game.UI;

/// <summary>One cell of the shop: a skin to wear, buy or earn, or a coin pack.</summary>
public sealed class ShopButton : Component
{
    public required Text nameText;
    public required Text priceText;
    public required Image panelImg;
    public required Image iconImg;
    public required Picture lockSprite;
    public required Picture unlockSprite;
    public required Picture currentSprite;
    public required Image buttonSprite;
    public required Picture normalBtnSprite;
    public required Picture selectedBtnSprite;

    /// <summary>The control that calls <see cref="ShowShortfall"/>; shown while the player cannot afford the skin.</summary>
    public required SceneObject shortfallObj;

    internal Item item = null!;

    public bool IsUnlocked => PrefInfo.IsUnlocked(item.id, item.type);

    private static ShopPanel Shop => ShopPanel.Instane;

    private string AdsKey => $"SkinAds{item.id}";

    private int Shortfall => item.price - CoinManager.Instance.currentCoin;

    public void SetUp(Item item)
    {
        this.item = item;
        var isForSale = !item.isConsume && !IsUnlocked;
        var isCurrent = !item.isConsume && IsUnlocked && PrefInfo.GetCurrentSkin(item.type) == item.id;
        nameText.Value = item.isConsume ? $"{item.price}{Captions.Coin}" : Localiser.Get(item.name);
        iconImg.Picture = isForSale ? item.disableIcon : item.icon;
        priceText.Value = isForSale ? Price() : Localiser.Get(isCurrent ? "/Shop/Selected" : "/Shop/Select");
        buttonSprite.Picture = isCurrent ? selectedBtnSprite : normalBtnSprite;
        buttonSprite.Object.SetActive(!item.isConsume);
        shortfallObj.SetActive(isForSale && !item.isAds && Shortfall > 0);
        SetSelected(isCurrent);
    }

    public void SetSelected(bool isSelected) =>
        panelImg.Picture = isSelected ? currentSprite : item.isConsume || IsUnlocked ? unlockSprite : lockSprite;

    public void OnSelected()
    {
        Preview();
        if (item.isConsume)
            Log.Debug($"Purchase requested: {item.name}");
        else
            Shop.SetSelected(this);
    }

    public void OnClickBuyBtn()
    {
        Preview();
        if (IsUnlocked)
            Shop.SetSelected(this);
        else if (item.isAds)
            OnClickSkinAds();
        else if (Shortfall > 0)
            MessagePanel.Tell("/Shop/NotEnoughMoney");
        else
            Buy();
    }

    public void OnClickSkinAds() => Offers.ForAd(OnRewardSkinAds);

    public void OnRewardSkinAds()
    {
        var watched = Prefs.GetInt(AdsKey, 0) + 1;
        Prefs.Set(AdsKey, watched);
        if (watched < item.totalAds)
            priceText.Value = Price();
        else
            Unlock();
    }

    public void ShowShortfall() => UINotEnoughCoins.instance.SetUp(Shortfall);

    private string Price() => item.isAds
        ? $"{Localiser.Get("/Common/WatchAds")}\n{Prefs.GetInt(AdsKey, 0)}/{item.totalAds}{Localiser.Get("/Shop/Ads")}"
        : $"{item.price}{Captions.Coin}";

    private void Preview()
    {
        SoundManager.Instance.PlaySFX(SFX.clickSFX);
        Shop.ChangePreview(item.id);
    }

    private void Buy()
    {
        CoinManager.Instance.AddCoin(-item.price);
        Unlock();
    }

    private void Unlock()
    {
        PrefInfo.SetUnlocked(item.id, true, item.type);
        Shop.SetSelected(this);
        SoundManager.Instance.PlaySFX(SFX.unlockSkin, 0.7f);
    }
}
