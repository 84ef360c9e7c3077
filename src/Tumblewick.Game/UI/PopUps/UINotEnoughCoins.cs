namespace Tumblewick.Game.UI;

/// <summary>Says how many coins are missing for a purchase.</summary>
public sealed class UINotEnoughCoins : Panel
{
    public required Text coinText;

    public static UINotEnoughCoins instance { get; private set; } = null!;

    public override void PostInit() => instance = this;

    public void SetUp(int coin)
    {
        coinText.Value = $"You only need {coin} {Captions.Coin}";
        Active();
    }

    public void GotoShopBtClk() => Close();
}
