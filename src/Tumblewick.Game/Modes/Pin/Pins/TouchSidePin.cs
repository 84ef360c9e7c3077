namespace Tumblewick.Game.Modes.Pin;

/// <summary>A bar that each tap slides from one of its two stops to the other.</summary>
public sealed class TouchSidePin : Component, IHintCheckPoint
{
    public required Body rb;
    public required SceneObject[] points;

    /// <summary>Units a frame.</summary>
    public float speed = 0.4f;

    /// <summary>While any of these is switched on, the bar will not move.</summary>
    public SceneObject[] objects = [];

    public Animator? tut;

    private int count;
    private bool isMoving;
    private bool isDone;

    public bool IsPassed() => isDone;

    public Vector2 GetPos() => rb.Position;

    public void OnMouseDown()
    {
        if (!GameController.Instance.canDrawPin || isMoving)
            return;
        if (tut is { IsLive: true })
            tut.Play("HideTutPipe");
        if (objects.Any(blocker => blocker.IsOn))
            return;
        SoundManager.Instance.PlaySFX(SFX.switchpad, 0.7f);
        isMoving = isDone = true;
        count = 1 - count;
        Run(DoSlide());
    }

    protected override void OnFirstRun()
    {
        count = Vector2.Distance(rb.Position, points[0].Position) < Vector2.Distance(rb.Position, points[1].Position) ? 0 : 1;
        rb.Position = points[count].Position;
    }

    protected override void OnPointerDown() => OnMouseDown();

    private Sequence DoSlide()
    {
        var stop = points[count].Position;
        while (Vector2.Distance(rb.Position, stop) > 0.01f)
        {
            rb.MoveTo(rb.Position.Toward(stop, speed));
            yield return Wait.Frame;
        }
        rb.MoveTo(stop);
        isMoving = false;
    }
}
