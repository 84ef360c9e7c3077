namespace Tumblewick.Game.Modes.Pin;

/// <summary>A cage that draws in a thing which has been shrunk enough, and then wins the level.</summary>
public sealed class CageHandler : Component
{
    /// <summary>The largest scale that fits.</summary>
    public float maxSize = 0.2f;

    private bool isTaken;

    protected override void OnTriggerEnter(Collider other) => OnTriggerStay(other);

    // A thing may also be shrunk while it lies over the cage.
    protected override void OnTriggerStay(Collider other)
    {
        if (isTaken || other.Object.LocalScale.X > maxSize)
            return;
        isTaken = true;
        Run(PullIn(other.Object));
    }

    private Sequence PullIn(SceneObject caught)
    {
        caught.Order = -1;
        caught.Get<DragHandler>()?.Enabled = false;
        while (Vector2.Distance(caught.Position, Object.Position) > 0.02f)
        {
            caught.Position = caught.Position.Toward(Object.Position, 0.05f);
            yield return Wait.Frame;
        }
        LevelManager.Map.Check();
    }
}
