namespace Tumblewick.Game.Modes.Pin;

/// <summary>One drop of water or lava. The two turn each other to rock, and lava melts coins.</summary>
public sealed class MetaballParticleClass : Component
{
    private const float SettingTime = 0.25f;
    private static int WATER_COUNT;
    private static int LAVA_COUNT;
    private static int COIN_COUNT;

    public required Body rb;
    public bool isMagma;

    /// <summary>The flecks that one lava drop in five, and one water drop in four, carries.</summary>
    public Prefab? magmaPsTemplate;

    public Prefab? waterPsTemplate;

    [NotAuthored]
    public Slurvik_Spawner SpawnerParent = null!;

    private bool isRock;

    /// <summary>In play as far as the emitter knows. A drop that was switched off by something else stays active, and so is not released again.</summary>
    [NotAuthored]
    public bool Active
    {
        get;
        set
        {
            (field, isRock) = (value, false);
            CancelCalls();
            Object.SetActive(value);
        }
    }

    public static bool IsLava(Collider collider) => collider.Tag == Tag.Drop && collider.Object.Require<MetaballParticleClass>().isMagma;

    public static bool IsWater(Collider collider) => collider.Tag == Tag.Drop && !IsLava(collider);

    /// <summary>For the start of the game: the counts decide when a clip is drawn, and a run must repeat exactly.</summary>
    public static void ResetCounts() => WATER_COUNT = LAVA_COUNT = COIN_COUNT = 0;

    public void Release(Vector2 position, Vector2 velocity)
    {
        (rb.Position, rb.Velocity) = (position, velocity);
        Active = true;
    }

    public void BecomeRock(float time) => After(time, DoRock);

    public void DoRock()
    {
        Object.Hide();
        if (Rng.Value > 0.4f)
            RockSpawner.Instance.GenRock(Object);
    }

    // Drops of one size lock into a crystal and stand in a mound; mixed sizes find their level.
    protected override void OnCreated() => Object.LocalScale = new(Rng.Range(0.8f, 1.15f));

    protected override void OnFirstRun()
    {
        if (Rng.Value > (isMagma ? 0.8f : 0.75f))
            (isMagma ? magmaPsTemplate : waterPsTemplate)?.Create(Object);
    }

    protected override void OnDisabled() => CancelCalls();

    protected override void OnContactEnter(in Contact contact)
    {
        if (contact.Other.Object.Layer == Object.Layer || !IsLive || isRock || SpawnerParent.isRock)
            return;
        switch (contact.Tag)
        {
            case Tag.Drop:
                MeetOtherLiquid();
                break;
            case Tag.Rock when SpawnerParent.separatedRock:
                Set();
                break;
            case Tag.Coin when isMagma:
                if (IsDue(ref COIN_COUNT, 4))
                    EffectKind.Smoke.At(rb.Position);
                contact.Other.Object.Require<Gold>().Destroy();
                break;
            case Tag.Ground when isMagma && IsDue(ref LAVA_COUNT, 4):
                SoundManager.Instance.PlaySFX(SoundManager.Instance.soundPrefab.GetLavaClip(), 0.6f);
                break;
            case Tag.Ground when !isMagma && IsDue(ref WATER_COUNT, 5):
                SoundManager.Instance.PlaySFX(SoundManager.Instance.soundPrefab.GetWaterClips(), 0.45f);
                break;
        }
    }

    /// <summary>True for the first event of every so many.</summary>
    private static bool IsDue(ref int count, int every)
    {
        count = (count % every) + 1;
        return count == 1;
    }

    private void MeetOtherLiquid()
    {
        Set();
        if (GameController.Instance.currentMode == GameMode.Block && LevelManager.Map is WaterLevelMap { isWater: true } map)
            map.DestroyWater();
    }

    private void Set()
    {
        SoundManager.Instance.StopLava();
        if (SpawnerParent.separatedRock)
            BecomeRock(SettingTime);
        else
            SpawnerParent.MakeRock();
        isRock = true;
    }
}
