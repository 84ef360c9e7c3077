namespace Tumblewick.Game.Modes.Pin;

/// <summary>Where a body of water or lava starts: it claims a block of its pool's drops and releases them on its first frame.</summary>
public class Slurvik_Spawner : Component
{
    private const float ReleaseRadius = 0.2f;

    /// <summary>Which of its pool's lists the drops come from. The level map numbers the emitters of each kind.</summary>
    public int id;

    public bool isMagma;

    /// <summary>The drops turn to rock one by one as they are touched, and not all at the first touch.</summary>
    public bool separatedRock;

    public int DropCount = 100;

    /// <summary>Releases again any drop that is taken out of play.</summary>
    public bool Loop = true;

    /// <summary>The drops' speed at the start, along the emitter's down direction.</summary>
    public float Speed;

    public Color FillColor = new(0, 112 / 255f, 1);
    public Color StrokeColor = new(4 / 255f, 156 / 255f, 1);

    [NotAuthored]
    public bool isRock;

    private MetaballParticleClass[] WaterDropsClasses = [];

    public bool IsSpawning { get; private set; }

    /// <summary>Turns the whole liquid to rock within a second.</summary>
    public void MakeRock()
    {
        if (isRock)
            return;
        isRock = true;
        foreach (var drop in WaterDropsClasses)
            drop.BecomeRock(Rng.Range(0.1f, 1f));
    }

    public void Spawn()
    {
        Log.Debug($"SPAWN {Object.Position} {DropCount} {IsSpawning}");
        if (!IsSpawning)
            Run(DoRelease());
    }

    /// <summary>Stops releasing and takes every drop out of play.</summary>
    public void Restore()
    {
        IsSpawning = false;
        StopSequences();
        foreach (var drop in WaterDropsClasses)
            drop.Active = false;
    }

    public void SetupParticles()
    {
        Spawner pool = isMagma ? MagmaSpawner.Instance : WaterSpawner.Instance;
        WaterDropsClasses = [.. Enumerable.Range(0, DropCount).Select(i => pool.GetAt(i, id).Require<MetaballParticleClass>())];
        foreach (var drop in WaterDropsClasses)
            (drop.Active, drop.SpawnerParent) = (false, this);
        var surface = pool.Object.Require<LiquidSurface>();
        (surface.Color, surface.rim) = (FillColor, StrokeColor);
    }

    protected override void OnCreated()
    {
        if (!Object.Name.Contains("Magma"))
            return;
        isMagma = true;
        SoundManager.Instance.PlaySFX(SFX.lavaAppear);
    }

    protected override void OnEnabled()
    {
        SetupParticles();
        SoundManager.Instance.PlayLavaSource();
    }

    protected override void OnFirstRun() => Run(DoStart());

    protected override void OnDisabled()
    {
        Restore();
        SoundManager.Instance.StopLava();
    }

    // A stage's gate clears the pools right after it has built the stage, so the drops wait until that frame is over.
    private Sequence DoStart()
    {
        yield return Wait.EndOfFrame;
        Spawn();
    }

    private Sequence DoRelease()
    {
        IsSpawning = true;
        var velocity = Vector2.TransformNormal(new(0, -Speed), Matrix3x2.CreateRotation(float.DegreesToRadians(Object.Rotation)));
        do
        {
            foreach (var drop in WaterDropsClasses)
                if (!drop.Active)
                    drop.Release(Object.Position + (Rng.InsideUnitCircle() * ReleaseRadius), velocity);
            yield return Wait.EndOfFrame;
        }
        while (Loop);
    }
}
