namespace Tumblewick.Game.Modes.Pin;

/// <summary>Scatters a heap of one of the rock pool's types.</summary>
public sealed class OtherSpawner : Component
{
    private const int OwnWeight = 4;

    public int amount = 15;
    public int weight = OwnWeight;
    public int type;

    private readonly List<(Body Body, float Mass)> reweighed = [];

    protected override void OnFirstRun()
    {
        for (var i = 0; i < amount; i++)
        {
            var body = RockSpawner.Instance.Scatter(type, Object.Position).Require<Body>();
            if (weight == OwnWeight)
                continue;
            reweighed.Add((body, body.Mass));
            body.Mass = weight;
        }
    }

    // The copies go back to the pool, and the next level must not get rubble heavy enough to kill.
    protected override void OnDestroyed() => reweighed.ForEach(each => each.Body.Mass = each.Mass);
}
