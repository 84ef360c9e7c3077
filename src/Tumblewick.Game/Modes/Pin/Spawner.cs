namespace Tumblewick.Game.Modes.Pin;

/// <summary>A pool of objects that levels borrow.</summary>
public abstract class Spawner : Component
{
    /// <summary>Takes back everything that any pool has handed out.</summary>
    public static void ClearEveryPool() => Scene.Root.GetAllBelow<Spawner>().ForEach(pool => pool.ClearAll());

    public virtual void ClearAll()
    {
        foreach (var copy in Object.Children)
            copy.Hide();
    }
}
