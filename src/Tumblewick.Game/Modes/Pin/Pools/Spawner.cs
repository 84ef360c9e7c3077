namespace Tumblewick.Game.Modes.Pin;

/// <summary>A pool of copies of some templates. A copy is free while it is switched off.</summary>
public abstract class Spawner : Component
{
    private const int FramesPerCopy = 4;

    public required Prefab[] templates;

    /// <summary>How many copies of each template are made ahead of play.</summary>
    public int[] defaultCounts = [10];

    private readonly List<List<SceneObject>> stack = [];

    /// <summary>Takes back everything that any pool has handed out.</summary>
    public static void ClearEveryPool() => Scene.Root.GetAllBelow<Spawner>().ForEach(pool => pool.ClearAll());

    /// <summary>A free copy, still switched off; a type of -1 is any type.</summary>
    public SceneObject Get(int type)
    {
        if (type == -1)
            type = Rng.Range(0, stack.Count);
        return stack[type].Find(static copy => !copy.IsOn) ?? AddTo(type);
    }

    /// <summary>The copy at an index, in use or not, or else one new copy at the end of the list.</summary>
    public SceneObject GetAt(int index, int type) => index < stack[type].Count ? stack[type][index] : AddTo(type);

    /// <summary>Switches a free copy on at a point.</summary>
    public SceneObject Place(int type, Vector2 position)
    {
        var copy = Get(type);
        copy.Position = position;
        copy.Show();
        return copy;
    }

    /// <summary>Places a copy close to a point. Those scattered together push each other apart into a heap.</summary>
    public SceneObject Scatter(int type, Vector2 around) => Place(type, around + (Rng.InsideUnitCircle() / 10));

    public virtual void ClearAll()
    {
        foreach (var list in stack)
            list.ForEach(static copy => copy.Hide());
    }

    public virtual void Init() => Run(DoCreate());

    // Every list is there from the start, so that a level opened before the creation has reached it is served too.
    protected override void OnCreated() => stack.AddRange(templates.Select(_ => new List<SceneObject>()));

    protected override void OnFirstRun() => After(0.1f, Init);

    private Sequence DoCreate()
    {
        for (var type = 0; type < templates.Length; type++)
            while (stack[type].Count < defaultCounts.ElementAtOrDefault(type))
            {
                AddTo(type);
                for (var frame = 0; frame < FramesPerCopy; frame++)
                    yield return Wait.EndOfFrame;
            }
    }

    private SceneObject AddTo(int type)
    {
        var copy = templates[type].Create(Object);
        copy.Hide();
        stack[type].Add(copy);
        return copy;
    }
}
