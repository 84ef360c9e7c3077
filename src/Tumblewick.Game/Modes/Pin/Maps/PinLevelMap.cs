namespace Tumblewick.Game.Modes.Pin;

/// <summary>What the maps of pin puzzles share: clean pools for each play, numbered emitters, and a tutorial picture that the first touch hides.</summary>
public abstract class PinLevelMap : LevelMap
{
    public SceneObject? tutObj;

    /// <summary>Gives each emitter a list of its pool to itself. Water is named "blue", lava "Magma".</summary>
    public override void Init()
    {
        if (isInit)
            return;
        base.Init();
        var (lava, water) = (0, 0);
        foreach (var emitter in dynamicObj.GetAllBelow<Slurvik_Spawner>())
            if (emitter.Object.Name.Contains("Magma"))
                emitter.id = lava++;
            else if (emitter.Object.Name.Contains("blue"))
                emitter.id = water++;
    }

    public override void SetUp(int level)
    {
        RockSpawner.Instance.ClearAll();
        GoldSpawner.Instance.ClearAll();
        base.SetUp(level);
        HandTut.Instance.Hide();
    }

    public static void GenRock(SceneObject obj) => RockSpawner.Instance.GenRock(obj);

    /// <summary>Holds the game still for a moment.</summary>
    public static Sequence SetActive()
    {
        Clock.Scale = 0;
        yield return Wait.RealSeconds(0.4f);
        Clock.Scale = 1;
    }

    public override void OnDrag(IHintCheckPoint? p) => tutObj?.Hide();
}
