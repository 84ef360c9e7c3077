namespace Tumblewick.Game.Modes.Pin;

/// <summary>A bow's arrow: it flies off along its parent's x axis whenever it is shown, until it meets rock or ground.</summary>
public sealed class ArrowDestroy : Component
{
    private const float Range = 10;

    public float timeMove = 1;

    public void Move() => Run(DoMove());

    protected override void OnEnabled() => Move();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag is Tag.Rock or Tag.Ground)
            Object.Hide();
    }

    private Sequence DoMove()
    {
        Object.MoveLocalX(Range, timeMove);
        yield return Wait.Seconds(timeMove);
        Object.Hide();
    }
}
