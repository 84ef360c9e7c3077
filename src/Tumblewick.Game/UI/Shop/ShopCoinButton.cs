namespace Tumblewick.Game.UI;

/// <summary>The coin shop's offer, whose label is written anew whenever it is shown.</summary>
public sealed class ShopCoinButton : Component
{
    public required Text priceText;

    protected override void OnEnabled() => priceText.Value = $"+{ShopPanel.Instane.coinReward} {Captions.Coin}";
}
