namespace Tumblewick.Game.UI;

/// <summary>The skin shop: a tab of cells, the hero wearing the tapped skin, and free coins for an ad.</summary>
public sealed class ShopPanel : Panel
{
    public required ShopButton[] buttons;

    /// <summary>What shows only with a tab, by type.</summary>
    public required SceneObject[] tabPages;
    public required ItemList itemList;
    public required Rig heroAni;
    public required SceneObject startCoinFly;
    public required Text freeCoinText;
    public int coinReward = 100;

    private int shownTab;

    public static ShopPanel Instane { get; private set; } = null!;

    /// <summary>The coin counter that free coins fly to.</summary>
    public static int RewardCounter => PrefInfo.IsUnlimited() ? 2 : 1;

    public override void PostInit() => Instane = this;

    public void SetUp()
    {
        ActiveTab(Item.Skin);
        Show();
        ChangePreview(PrefInfo.GetCurrentSkin(Item.Skin));
        CoinManager.Instance.Show(2);
        freeCoinText.Value = $"{coinReward}{Captions.Coin}";
    }

    public void ActiveTab(int type)
    {
        shownTab = type;
        for (var i = 0; i < tabPages.Length; i++)
            tabPages[i].SetActive(i == type);

        var items = itemList.Get(type);
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i].Object.SetActive(i < items.Count);
            if (i < items.Count)
                buttons[i].SetUp(items[i]);
        }
    }

    public void SetSelected(ShopButton button)
    {
        foreach (var cell in buttons.Where(cell => cell.Object.IsOn))
            cell.SetSelected(cell == button);
        if (!button.IsUnlocked)
            return;

        PrefInfo.SetCurrentSkin(button.item.id, button.item.type);
        ActiveTab(Item.Skin);
    }

    public void ChangePreview(int id) => heroAni.Skin = $"{id + 1}";

    public void OnClickFreeCoin() => OfferFreeCoins(startCoinFly);

    /// <summary>The coin shop makes the same offer from a button of its own.</summary>
    public void OfferFreeCoins(SceneObject from) => Offers.ForAd(() => OnReward(from));

    public void OnReward(SceneObject from)
    {
        RewardEffect.Instance.Payout(from, RewardCounter);
        CoinManager.Instance.AddCoin(coinReward);

        // A skin may have become affordable.
        ActiveTab(shownTab);
    }

    public override void Close()
    {
        base.Close();
        Home.Instance.DressHero();
        CoinManager.Instance.Show(1);
    }
}
