namespace Tumblewick.Game.UI;

/// <summary>Coins that pop up and fly into a counter. It only animates, in real time; the caller pays.</summary>
public sealed class RewardEffect : Component
{
    public required SceneObject[] targets;
    public required Picture[] sprites;

    private bool isActive;

    public static RewardEffect Instance { get; private set; } = null!;

    private SceneObject holderCoin => Object.Children[0];

    public static Vector2 CalculatePoint(float t, Vector2 a, Vector2 b, Vector2 o) =>
        (1 - t) * (1 - t) * a + 2 * (1 - t) * t * b + t * t * o;

    /// <summary>The quick burst of coins, and its chink, that goes with every payment.</summary>
    public void Payout(SceneObject from, int counter)
    {
        SetUp(15, from, true, counter, 0, 0);
        SoundManager.Instance.PlaySFX(SoundManager.Instance.soundPrefab.GetCoinClip(), 0.85f);
    }

    public void SetUp(int amount, SceneObject from, bool quick, int target, float delay, int sprite)
    {
        if (isActive)
            return;
        Clean();
        isActive = true;
        Run(DoSpawn(amount, from, quick ? 0.3f : 0.9f, targets[target], delay, sprites[sprite]));
    }

    public void Clean()
    {
        StopSequences();
        isActive = false;
        foreach (var icon in holderCoin.Children)
            icon.Hide();
    }

    public SceneObject Get(int i) => holderCoin.Children[i];

    protected override void OnCreated() => Instance = this;

    private Sequence DoSpawn(int amount, SceneObject from, float duration, SceneObject target, float delay, Picture picture)
    {
        yield return Wait.RealSeconds(delay);

        for (var i = 0; i < amount; i++)
        {
            Get(i).GetBelow<Image>()!.Picture = picture;
            Run(DoFly(Get(i), from.Position + Rng.InsideUnitCircle() * 0.1f, target));
            yield return Wait.RealSeconds(duration / amount);
        }

        isActive = false;
    }

    private static Sequence DoFly(SceneObject icon, Vector2 origin, SceneObject target)
    {
        icon.Show();
        icon.Position = origin;
        for (var scale = 0f; scale < 1; scale += 0.14f)
        {
            icon.LocalScale = new Vector2(scale);
            yield return Wait.Frame;
        }

        icon.LocalScale = Vector2.One;
        var control = new Vector2(Rng.Range(origin.X, target.Position.X), Rng.Range(origin.Y, target.Position.Y - 1));
        yield return Wait.RealSeconds(0.02f);

        for (float p = 0, speed = Rng.Range(1.7f, 2f); p < 1; p += Clock.RealDelta * speed, speed += Clock.RealDelta)
        {
            icon.Position = CalculatePoint(p, origin, control, target.Position);
            yield return Wait.Frame;
        }

        icon.Position = target.Position;
        icon.LocalScale = new Vector2(0.5f);
        yield return Wait.Frame;

        icon.Hide();
    }
}
