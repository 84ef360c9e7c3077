/*
 * Turns a press and release on a pin into a pull or a shake. OnPointerDown stores the touch point,
 * and OnPointerUp judges the gesture and starts Pull or DoShake. DoMove draws the box towards its
 * far stop and then flies it off, unless the trigger in pin calls Jam, which hands over to
 * DoRecoil for the way back. The flag isMoving bars a second pull meanwhile.
 */
namespace Tumblewick.Game.Modes.Pin;

/// <summary>A pin that a tap, or a drag along its object's up axis, pulls out. One that runs into another pin slides back.</summary>
public sealed class TouchPin : Component, IHintCheckPoint
{
    private const float TapReach = 0.1f;
    private const float WobbleStep = 0.14279968f;

    public required Body box;
    public required SceneObject from;
    public required SceneObject to;
    public required Pin pin;
    public required SceneObject pinTransform;
    public SceneObject? tut;

    private bool isJam;
    private bool isMoving;
    private bool isDone;
    private bool isHolding;
    private Vector2 touchPos;
    private Vector2 scaleVt = Vector2.One;
    private float a;

    private Vector2 Up => Vector2.Normalize(Object.ToWorld(Vector2.UnitY) - Object.Position);

    public void Jam() => isJam = true;

    public bool IsPassed() => isDone;

    public Vector2 GetPos() => Object.Position;

    protected override void OnFirstRun() => scaleVt = pinTransform.LocalScale;

    protected override void OnUpdate()
    {
        if (!isHolding)
            return;
        // Swells and shrinks the picture by at most 0.025 about its first scale.
        pinTransform.LocalScale = scaleVt + new Vector2(MathF.Sin(a) / 40);
        a += WobbleStep;
    }

    protected override void OnPointerDown()
    {
        if (GameController.Instance.canDrawPin)
            (isHolding, touchPos) = (true, Pointer.WorldPosition);
    }

    protected override void OnPointerUp()
    {
        var wasHolding = isHolding;
        (pinTransform.LocalScale, isHolding, a) = (scaleVt, false, 0);
        if (!wasHolding || !GameController.Instance.canDrawPin || isMoving)
            return;
        var drag = Pointer.WorldPosition - touchPos;
        // The length test comes first, so a drag of zero length is never normalized. With up at
        // (0, 1), a drag of (1, 2) gives 0.89, above 0.71, and pulls; (2, 1) gives 0.45 and only
        // shakes.
        if (drag.Length() < TapReach || Vector2.Dot(Vector2.Normalize(drag), Up) > MathF.Cos(MathF.PI / 4))
            Pull();
        else
            Run(DoShake());
        LevelManager.Map.OnDrag(this);
    }

    private void Pull()
    {
        // Pins that touch at rest do not jam, as contacts count only from here on.
        isMoving = pin.canDetect = true;
        Run(DoMove());
        tut?.Hide();
        SoundManager.Instance.PlaySFX(SFX.dragpin);
    }

    private Sequence DoMove()
    {
        for (var k = 0.9f; Vector2.Distance(box.Position, to.Position) > 0.4f; k = MathF.Max(0.82f, k - Clock.PhysicsDelta))
        {
            if (isJam)
            {
                yield return Wait.For(DoRecoil());
                yield break;
            }
            // k is the share of the distance that remains: at 0.9, 2 units become 1.8. It falls to
            // 0.82, so the pull gathers pace.
            box.Position = Vector2.Lerp(to.Position, box.Position, k);
            yield return Wait.PhysicsStep;
        }
        Object.Require<BoxCollider>().Enabled = false;
        isDone = true;
        var away = box.Position + (10 * Up);
        for (var left = 1f; left > 0; left -= Clock.PhysicsDelta)
        {
            box.Position = box.Position.Toward(away, 0.2f);
            yield return Wait.PhysicsStep;
        }
        box.Object.Hide();
    }

    private Sequence DoRecoil()
    {
        SoundManager.Instance.PlaySFX(SFX.pinBlock);
        yield return Wait.Frame;
        Run(DoShake());
        yield return Wait.Seconds(0.1f);
        while (Vector2.Distance(box.Position, from.Position) > 0.04f)
        {
            box.Position = box.Position.Toward(from.Position, 0.05f);
            yield return Wait.PhysicsStep;
        }
        // Cleared only now, so contacts on the way back cannot jam the next pull.
        isJam = isMoving = pin.canDetect = false;
        box.Position = from.Position;
    }

    private Sequence DoShake()
    {
        for (var step = 0; step < 20; step++)
        {
            yield return Wait.PhysicsStep;
            // Ten steps make one swing of 1.5 degrees either way, so the loop makes two.
            pinTransform.LocalRotation = 1.5f * MathF.Sin(step * MathF.PI / 5);
        }
        pinTransform.LocalRotation = 0;
    }
}
