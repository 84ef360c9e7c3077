using Tumblewick.Engine.Carving;

namespace Tumblewick.Game.Modes.Dig;

/// <summary>Carves the earth along the pointer's way.</summary>
public sealed class Spade : Component
{
    public float radius = 0.35f;
    public Earth? target;

    /// <summary>Where the stroke in progress was in the last frame.</summary>
    private Vector2? last;

    private static bool IsStroking => (Pointer.Held || Pointer.Released) && !Pointer.TakenByWidget;

    /// <summary>A pop-up or an ad may open in the middle of a stroke.</summary>
    private static bool IsCovered => Clock.Scale == 0 || WidgetInput.At(Pointer.ScreenPosition)?.Object.GetAbove<Panel>() is not (null or GameUI);

    protected override void OnUpdate()
    {
        if (target is not { IsLive: true } || !IsStroking || LevelManager.Map.isFinished || IsCovered)
        {
            last = null;
            return;
        }
        var point = Pointer.WorldPosition;
        if (point != last && target.Carve(last ?? point, point, radius))
            CameraShake.Instance.PlayDigEffect(point);
        last = Pointer.Held ? point : null;
    }
}
