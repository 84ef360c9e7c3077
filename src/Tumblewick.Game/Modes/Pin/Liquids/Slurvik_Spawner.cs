namespace Tumblewick.Game.Modes.Pin;

/// <summary>Where a body of water or lava starts: it claims a block of its pool's drops and releases them on its first frame.</summary>
public partial class Slurvik_Spawner : Component
{
    private static Slurvik_Spawner? instance;

    /// <summary>Which of its pool's lists the drops come from. The level map numbers the emitters of each kind.</summary>
    public int id;

    public bool isMagma;

    /// <summary>The drops turn to rock one by one as they are touched, and not all at the first touch.</summary>
    public bool separatedRock;

    public int DropCount = 100;

    /// <summary>What the bodies of its drops are given.</summary>
    public float LinearDrag, AngularDrag, GravityScale = 1;

    public bool FreezeRotation;
    public Color FillColor = new(0, 112 / 255f, 1);
    public Color StrokeColor = new(4 / 255f, 156 / 255f, 1);

    [NotAuthored]
    public bool isRock;

    private MetaballParticleClass[] WaterDropsClasses = [];

    public int AllBallsCount => WaterDropsClasses.Length;

    /// <summary>Starts the first of the emitters that there are.</summary>
    public static void RunSpawner()
    {
        if (instance)
            instance.Spawn();
    }

    public static void StopSpawner()
    {
        if (instance)
            instance.Restore();
    }

    /// <summary>Turns the whole liquid to rock within a second.</summary>
    public void MakeRock()
    {
        if (isRock)
            return;
        isRock = true;
        foreach (var drop in WaterDropsClasses)
            drop.BecomeRock(Rng.Range(0.1f, 1f));
    }

    public void SetupParticles()
    {
        Spawner pool = isMagma ? MagmaSpawner.Instance : WaterSpawner.Instance;
        WaterDropsClasses = [.. Enumerable.Range(0, DropCount).Select(i => pool.GetAt(i, id).Require<MetaballParticleClass>())];
        foreach (var drop in WaterDropsClasses)
        {
            (drop.Active, drop.SpawnerParent) = (false, this);
            (drop.rb.LinearDrag, drop.rb.AngularDrag, drop.rb.GravityScale, drop.rb.FreezeRotation) = (LinearDrag, AngularDrag, GravityScale, FreezeRotation);
        }
        var surface = pool.Object.Require<LiquidSurface>();
        (surface.Color, surface.rim) = (FillColor, StrokeColor);
    }

    protected override void OnCreated()
    {
        if (!instance)
            instance = this;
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
        if (SimulateOnAwake)
            Spawn();
    }
}
