namespace Tumblewick.Game.Modes.Pin;

/// <summary>Scatters a heap of coins, or of food, as soon as its level is built.</summary>
public sealed class GoldSpot : Component
{
    public bool isFood;
    public int amount = 15;

    /// <summary>The first and the last of the gold pool's types to pick from.</summary>
    public int from;

    public int to = 1;

    public void Gen()
    {
        for (var i = 0; i < amount; i++)
            GoldSpawner.Instance.Scatter(isFood ? GoldSpawner.Food : Rng.Range(from, to + 1), Object.Position);
    }

    protected override void OnCreated() => Gen();
}
