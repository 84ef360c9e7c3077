namespace Tumblewick.Game.Core;

/// <summary>Holds the player's coins and gems, stores every change and keeps the counters up to date.</summary>
public sealed class CoinManager : Component
{
    /// <summary>In place of a counter's index: all of them.</summary>
    public const int All = -1;

    public required CoinPanel[] coinPanels;
    public CoinPanel[] gemPanels = [];
    public int currentCoin;
    public int currentGem;

    public static CoinManager Instance { get; private set; } = null!;

    public int GetCoin() => currentCoin;

    public int GetGem() => currentGem;

    public void AddCoin(int amount) => UpdateCoin(currentCoin + amount);

    public void AddGem(int amount) => UpdateGem(currentGem + amount);

    public void UpdateCoin(int coin)
    {
        currentCoin = coin;
        UpdateText();
        PrefInfo.SetCoin(coin);
    }

    public void UpdateGem(int gem)
    {
        currentGem = gem;
        UpdateText();
        PrefInfo.SetGem(gem);
    }

    public void UpdateText()
    {
        foreach (var counter in coinPanels)
            counter.UpdateCoin($"{currentCoin}");
        foreach (var counter in gemPanels)
            counter.UpdateCoin($"{currentGem}");
    }

    public void Show(int index) => ShowOnly(coinPanels, index);

    public void Hide(int index) => SwitchOff(coinPanels, index);

    public void ShowGem(int index) => ShowOnly(gemPanels, index);

    public void HideGem(int index) => SwitchOff(gemPanels, index);

    protected override void OnFirstRun()
    {
        Instance = this;
        currentCoin = PrefInfo.GetCoin();
        currentGem = PrefInfo.GetGem();
        UpdateText();
    }

    private static void ShowOnly(CoinPanel[] counters, int index)
    {
        for (var i = 0; i < counters.Length; i++)
            counters[i].Object.SetActive(index == All || index == i);
    }

    private static void SwitchOff(CoinPanel[] counters, int index)
    {
        foreach (var counter in index == All ? counters : [counters[index]])
            counter.Deactive();
    }
}
