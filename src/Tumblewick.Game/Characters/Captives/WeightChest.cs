namespace Tumblewick.Game.Characters;

/// <summary>The chest of a gold level. It sinks as it fills, and wins when it holds all the gold there is. Only a blast harms it.</summary>
public sealed class WeightChest : Character
{
    private const int CoinsToGlow = 6;
    private const float DingTime = 0.08f;
    private static readonly Color Sooty = Color.Hex(0x999999);

    public required Text percentText;
    public required SceneObject lightObj;
    public required Sprite sr, sr2;
    public AudioClip? hurtSFX, dingSFX;

    /// <summary>The height of a full chest.</summary>
    public float toPos = -3.277f;

    private Vector2 pos;
    private float defaultPos;
    private double quietUntil;

    public int count { get; private set; }

    public int require { get; private set; }

    public void Collect()
    {
        if (isDead)
            return;
        if (++count == CoinsToGlow)
            lightObj.Show();
        if (Clock.Time >= quietUntil)
        {
            quietUntil = Clock.Time + DingTime;
            SoundManager.Instance.PlaySFX(dingSFX, 0.4f);
        }
        UpdatePercent();
    }

    public override void Kill(Vector2 pos)
    {
        if (isDead)
            return;
        SoundManager.Instance.PlaySFX(hurtSFX);
        isDead = true;
        EffectKinds.BurnAway(sr);
        sr.Color = sr2.Color = Sooty;
        LevelManager.Map.Lose();
    }

    protected override void OnFirstRun()
    {
        var level = Object.Parent!;
        require = level.GetAllBelow<GoldSpot>().Sum(spot => spot.amount) + level.GetAllBelow<RawGoldSpawner>().Sum(spot => spot.amount);
        defaultPos = Object.LocalPosition.Y;
        UpdatePercent();
    }

    protected override void OnUpdate() => Object.LocalPosition = Vector2.Lerp(Object.LocalPosition, pos, 0.1f);

    private void UpdatePercent()
    {
        // A chest among no gold can be neither filled nor full.
        var percent = require > 0 ? Math.Min(1, (float)count / require) : 0;
        percentText.Value = $"{(int)(percent * 100)}%";
        pos.Y = float.Lerp(defaultPos, toPos, percent);
        if (require <= 0 || count != require)
            return;
        LevelManager.Map.Finish();
        (LevelManager.Map.hero as Hero)?.GoToChest(Object.Position);
    }
}
