namespace Tumblewick.Game.Core;

/// <summary>The camera rig: it follows the walker sideways and a dig target downwards, and closes in on a character at a level's end.</summary>
public sealed partial class CameraShake : Component
{
    public required Camera camera;
    public float defaultSize = 5;

    /// <summary>How stiffly the rig follows, per second.</summary>
    public float offsetSmoothing = 5;

    public bool isFollow = true;
    public SceneObject? currentPlayer;

    private float shakePower, shakeTimer;

    public static CameraShake Instance { get; private set; } = null!;

    /// <summary>Ends every move and zoom, and goes back to the origin and the full view.</summary>
    public void Restore()
    {
        StopSequences();
        Object.CancelTweens();
        camera.Object.CancelTweens();
        Object.Position = default;
        camera.Size = defaultSize;
    }

    /// <summary>Widens the view to what a stage asks for, or with 0 returns to the usual one, over some seconds.</summary>
    public void ViewStage(float size, float seconds)
    {
        camera.Object.CancelTweens();
        var to = size > 0 ? size : defaultSize;
        if (seconds > 0)
            camera.SizeTo(to, seconds).Eased(Ease.InOut);
        else
            camera.Size = to;
    }

    public void ZoomIn(Vector2 pos, float size)
    {
        Object.CancelTweens();
        camera.Object.CancelTweens();
        Run(DoZoomIn(pos, size));
    }

    public void ZoomOut() => Run(DoZoomOut());

    public void Shake(float shakePower, float shakeTimer) => (this.shakePower, this.shakeTimer) = (shakePower, shakeTimer);

    public bool isShaking() => shakeTimer > 0;

    public void UnFollow() => isFollow = false;

    protected override void OnCreated()
    {
        Instance = this;
        if (scrollbar)
            scrollbar.Changed += onScroll;
    }

    protected override void OnUpdate()
    {
        if (isShaking())
            camera.Object.LocalPosition += Rng.InsideUnitCircle() * shakePower;
        else
            camera.Object.LocalPosition /= 2;
        shakeTimer = Math.Max(0, shakeTimer - Clock.Delta);
    }

    protected override void OnLateUpdate()
    {
        var game = GameController.Instance;
        if (game.isLevelDone || !isFollow || game.levelManager.selectedLevelMap is not { IsLive: true })
            return;
        if (game.currentMode == GameMode.Choice && currentPlayer)
            Approach(Object.Position with { X = currentPlayer.Position.X });
        else if (game.currentMode == GameMode.Dig)
            FollowDown();
    }

    private void Approach(Vector2 target) => Object.Position = Vector2.Lerp(Object.Position, target, Math.Min(1, offsetSmoothing * Clock.Delta));

    private Sequence DoZoomIn(Vector2 pos, float toSize) => Zoom(pos, toSize, share: 0.15f, sizePerSecond: 1.5f);

    private Sequence DoZoomOut() => Zoom(default, defaultSize, share: 0.1f, sizePerSecond: 2);

    private Sequence Zoom(Vector2 pos, float toSize, float share, float sizePerSecond)
    {
        while (camera.Size != toSize || Vector2.Distance(Object.Position, pos) > 0.03f)
        {
            var step = sizePerSecond * Clock.Delta;
            Object.Position = Vector2.Lerp(Object.Position, pos, share);
            camera.Size = Math.Clamp(toSize, camera.Size - step, camera.Size + step);
            yield return Wait.Frame;
        }
        Object.Position = pos;
    }
}
