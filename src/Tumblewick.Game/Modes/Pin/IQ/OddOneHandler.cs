namespace Tumblewick.Game.Modes.Pin;

/// <summary>Spot the differences: every press on the level must find a new one among the points under its parent.</summary>
public sealed class OddOneHandler : Component
{
    private static readonly Vector2 Fingertip = new(0.3f);

    /// <summary>Shown where a press has missed.</summary>
    public SceneObject? missMark;

    private int totalPoint;
    private int current;

    protected override void OnFirstRun() => totalPoint = Object.Parent!.GetAllBelow<OddPoint>().Count / 2;

    protected override void OnUpdate()
    {
        if (!Pointer.PressedInWorld || LevelManager.Map is not IQLevelMap { isFinished: false } map)
            return;
        var finger = TouchHandler.GetMousePosition();
        if (World.OverlapBox(finger, Fingertip)?.Object.Get<OddPoint>() is not { isSelected: false } point)
        {
            missMark?.Position = finger;
            missMark?.Show();
            map.MissClick();
            return;
        }
        point.OnSelect();
        SoundManager.Instance.PlaySFX(SFX.trueAnswer);
        if (++current >= totalPoint)
            map.Check();
    }
}
