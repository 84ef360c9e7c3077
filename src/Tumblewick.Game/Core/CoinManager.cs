namespace Tumblewick.Game.Core;

/// <summary>Holds the player's coins and gems, stores every change and keeps the counters up to date.</summary>
public sealed class CoinManager : Component
{
    /// <summary>In place of a counter's index: all of them.</summary>
    public const int All = -1;

    public required CoinPanel[] coinPanels;
    public CoinPanel[] gemPanels = [];
    /// <summary>The coins that the counters show.</summary>
    public int currentCoin;
    public int currentGem;

    /// <summary>Coins already kept in the save, which the counters show only once they are paid out.</summary>
    private int heldCoin;

    public static CoinManager Instance { get; private set; } = null!;

    public int GetCoin() => currentCoin;

    public int GetGem() => currentGem;

    public void AddCoin(int amount) => UpdateCoin(Sum(currentCoin, amount));

    public void AddGem(int amount) => UpdateGem(Sum(currentGem, amount));

    public void UpdateCoin(int coin)
    {
        currentCoin = coin;
        UpdateText();
        PrefInfo.SetCoin(Sum(coin, heldCoin));
    }

    public void UpdateGem(int gem)
    {
        currentGem = gem;
        UpdateText();
        PrefInfo.SetGem(gem);
    }

    /// <summary>Keeps coins in the save at once, so that they are the player's whatever happens, but off the counters until <see cref="PayHeld"/>.</summary>
    public void Hold(int amount)
    {
        heldCoin = Sum(heldCoin, amount);
        PrefInfo.SetCoin(Sum(currentCoin, heldCoin));
    }

    /// <summary>Brings the held coins to the counters.</summary>
    public void PayHeld()
    {
        var amount = heldCoin;
        heldCoin = 0;
        if (amount != 0)
            AddCoin(amount);
    }

    /// <summary>A count stops at its largest value rather than turning over.</summary>
    private static int Sum(int count, int amount) => (int)Math.Clamp((long)count + amount, int.MinValue, int.MaxValue);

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
