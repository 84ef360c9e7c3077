/*
 * While the finger is held in the world, OnUpdate casts a ray from its last position to the
 * present one, and Cut asks the Rope above each body hit to slice itself. The fields lastPos and
 * timer carry the swipe from frame to frame and start afresh at each press.
 */
namespace Tumblewick.Game.Modes.Pin;

/// <summary>The blade: it follows the finger with a trail, and cuts the ropes that it crosses.</summary>
public sealed class SliceController : Component
{
    private const int MostHits = 10;
    private const float TrailDelay = 0.1f;

    public required SceneObject pointer;
    public required Trail tr;

    /// <summary>The layers that can be cut.</summary>
    public LayerMask mask;

    public bool canSlice = true;

    /// <summary>Raised at every cut.</summary>
    public AuthoredEvent? callback;

    private Action? act;
    private Vector2 lastPos;
    private float timer;

    public static SliceController Instance { get; private set; } = null!;

    private static bool IsDigging =>
        GameController.Instance.currentMode == GameMode.Dig || LevelManager.Instance.selectedLevelMap is ChoiceLevelMap { currentGamemodeState: GameMode.Dig };

    public void Active() => Object.Show();

    public void Deactive() => pointer.Hide();

    /// <summary>Calls back once, at the next cut.</summary>
    public void RegisterSliceEvent(Action act) => this.act = act;

    protected override void OnCreated() => Instance = this;

    protected override void OnUpdate()
    {
        if (!canSlice || !Pointer.HeldInWorld || !GameUI.Instance.Object.IsActive || IsDigging)
        {
            tr.Emitting = false;
            return;
        }
        var finger = TouchHandler.GetMousePosition();
        // Without this reset the first ray would start where the previous swipe ended and cut
        // ropes lying between the two.
        if (Pointer.Pressed)
            (lastPos, timer) = (finger, TrailDelay);
        Cut(lastPos, finger);
        pointer.Position = lastPos = finger;
        // The trail waits 0.1 s after a press, by which time the pointer has already jumped to the
        // finger.
        tr.Emitting = timer <= 0;
        timer -= Clock.Delta;
    }

    private void Cut(Vector2 from, Vector2 to)
    {
        var hits = World.RaycastAll(from, to - from, Vector2.Distance(from, to), mask);
        if (hits.Count == 0)
            return;
        // A rope crossed at two links is asked twice, but its isSliced makes the second call do
        // nothing.
        foreach (var hit in hits.Take(MostHits).ToList())
            if (hit.Collider.Body is { } part)
                part.Object.GetAbove<Rope>()?.Slice(part);
        // From here on things happen once per ray, however many colliders it hit and whether or
        // not one belonged to a rope.
        SoundManager.Instance.PlaySFX(SFX.slice);
        LevelManager.Map.OnDrag(null);
        callback?.Raise();
        var once = act;
        // Cleared before the call, so that a handler can register another one for the next cut.
        act = null;
        once?.Invoke();
    }
}
