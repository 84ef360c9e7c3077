/*
 * Buys and wears skins in the shop with coins and with ads, and checks coins and current skin
 * after each step. Buttons are taken from the shop's list by position, which depends on the tab
 * that is open.
 */
using Tumblewick.Dev.Play;

namespace Tumblewick.Game.Tests.UI;

public sealed class ShopTests : MenuTest
{
    private static ShopPanel Shop => ShopPanel.Instane;

    [Fact]
    public void ACoinSkinIsRefusedUntilThePlayerCanPayAndIsPaidOnce()
    {
        Start(() => PrefInfo.SetCoin(200));
        RewardWithoutAds();
        Press("Home.OnClickShopSkin");
        var knight = Shop.buttons[1];
        Press(knight.buttonSprite);
        Press("MessagePanel.Close", "ShopButton.ShowShortfall");
        // The skin costs 300, so 200 coins fall short by 100.
        Assert.Equal("You only need 100 <sprite=0>", UINotEnoughCoins.instance.coinText.Value);
        Assert.Equal((200, 0), (PrefInfo.GetCoin(), PrefInfo.GetCurrentSkin(0)));

        Press("CoinShopPanel.SetUp", "ShopPanel.OfferFreeCoins", "CoinShopPanel.Close", "Home.OnClickShopSkin");
        Press(knight.buttonSprite);
        // The free coins fill the gap, 200 + 100 - 300 = 0, and a second press must not charge
        // again.
        Press(knight.buttonSprite);
        Assert.Equal((0, 1, "2"), (PrefInfo.GetCoin(), PrefInfo.GetCurrentSkin(0), Shop.heroAni.Skin));
    }

    [Fact]
    public void AnAdSkinIsWornAfterItsLastAd()
    {
        Start();
        RewardWithoutAds();
        Press("Home.OnClickShopSkin");
        var pirate = Shop.buttons[2];
        Press(pirate.buttonSprite);
        // The first of two ads only counts; the skin changes with the second.
        Assert.Contains("1/2", pirate.priceText.Value);
        Assert.Equal(0, PrefInfo.GetCurrentSkin(0));

        Press(pirate.buttonSprite);
        Assert.Equal(2, PrefInfo.GetCurrentSkin(0));
        Press(Shop.buttons[0]);
        Assert.Equal(0, PrefInfo.GetCurrentSkin(0));
    }

    [Fact]
    public void CoinPacksNeitherGiveNorTakeCoins()
    {
        // More than enough coins, so a missing buy button cannot be due to the price.
        Start(() => PrefInfo.SetCoin(9000));
        Press("Home.OnClickShopSkin");
        // On this tab the same list holds the coin packs.
        Press(Shop, "Window/CoinTab");
        Press(Shop.buttons[1]);
        Assert.Null(Player.ButtonFor("ShopButton.OnClickBuyBtn"));
        Assert.Equal((9000, 0), (PrefInfo.GetCoin(), PrefInfo.GetCurrentSkin(0)));
    }
}
