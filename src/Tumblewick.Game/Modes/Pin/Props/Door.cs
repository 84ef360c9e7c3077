namespace Tumblewick.Game.Modes.Pin;

/// <summary>A door that a lever slides from its authored layout into a second one, or, if it is to shut, the other way.</summary>
public sealed class Door : Component, IOnActivated, IHintCheckPoint
{
    private const float Pace = 0.2f;

    public Vector2 toPos;
    public Vector2 boxOffset;
    public Vector2 boxSize;

    /// <summary>Shows where a door that is to shut will be.</summary>
    public required SceneObject virtualDoor;

    public bool isShut;

    private BoxCollider bc = null!;
    private bool isActive;

    public bool IsPassed() => isActive;

    public Vector2 GetPos() => Object.Position;

    public void OnActive()
    {
        if (isActive)
            return;
        isActive = true;
        virtualDoor.Hide();
        Run(DoSlide());
    }

    protected override void OnFirstRun()
    {
        bc = Object.Require<BoxCollider>();
        virtualDoor.SetActive(isShut);
        if (isShut)
            (Object.LocalPosition, bc.Size, bc.Offset, toPos, boxSize, boxOffset) = (toPos, boxSize, boxOffset, Object.LocalPosition, bc.Size, bc.Offset);
    }

    private Sequence DoSlide()
    {
        while (Vector2.Distance(Object.LocalPosition, toPos) > 0.02f)
        {
            Object.LocalPosition = Vector2.Lerp(Object.LocalPosition, toPos, Pace);
            (bc.Size, bc.Offset) = (Vector2.Lerp(bc.Size, boxSize, Pace), Vector2.Lerp(bc.Offset, boxOffset, Pace));
            yield return Wait.PhysicsStep;
        }
    }
}
