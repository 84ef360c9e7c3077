namespace Tumblewick.Game.UI;

/// <summary>The page that a coin counter's plus button opens.</summary>
public sealed class CoinShopPanel : Panel
{
    public static CoinShopPanel Instance { get; private set; } = null!;

    public override void PostInit() => Instance = this;

    public void SetUp()
    {
        if (ShopPanel.Instane.IsOpen)
            ShopPanel.Instane.Close();
        CoinManager.Instance.Show(ShopPanel.RewardCounter);
        Show();
    }

    public override void Close()
    {
        if (!Home.Instance.Object.IsActive)
            CoinManager.Instance.Hide(1);
        base.Close();
    }
}
