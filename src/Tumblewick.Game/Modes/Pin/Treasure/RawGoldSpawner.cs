namespace Tumblewick.Game.Modes.Pin;

/// <summary>Scatters a heap of raw gold as soon as its level is built.</summary>
public sealed class RawGoldSpawner : Component
{
    public int amount = 15;

    public void Gen()
    {
        for (var i = 0; i < amount; i++)
            RockSpawner.Instance.Scatter(RockSpawner.Nugget, Object.Position);
    }

    protected override void OnCreated() => Gen();
}
