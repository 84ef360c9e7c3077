using System.Diagnostics.CodeAnalysis;

namespace Tumblewick.Game.Core;

// What the rig does in dig levels: the floors with their scrollbar, the carving tool, and the crumbs.
public sealed partial class CameraShake
{
    public const float FloorHeight = 5;
    private const float DigEffectInterval = 0.1f;

    public required Spade dragToStamp;

    /// <summary>The crumbs of desert earth, of frozen earth, and those in use.</summary>
    public Particles? digEffect, digEffectMain, tempPar;

    public AudioClip? digSfx;
    public Scrollbar? scrollbar;

    /// <summary>The rig's place at the bottom floor.</summary>
    public Vector2 maxPosition;

    public SceneObject? targetTrans;

    private Vector2 minPosition;
    private double delay, delaySfx;

    /// <summary>Where the target was when the player scrolled. The view stays as he left it until the target moves.</summary>
    private Vector2? scrolledFrom;

    [MemberNotNullWhen(true, nameof(targetTrans))]
    public bool HasTarget => targetTrans is { IsActive: true };

    public void SetUpScrollBar(int numberOfFloor)
    {
        TurnOnDrag();
        isFollow = true;
        Object.Position = minPosition = new(0, FloorHeight * (numberOfFloor - 1));
        scrollbar?.Object.SetActive(numberOfFloor != 1);
        scrollbar?.Value = 0;
        scrolledFrom = null;
    }

    public void DisableScrollBar() => scrollbar?.Object.Hide();

    public void TurnOnDrag() => dragToStamp.Enabled = true;

    public void TurnOffDrag() => isFollow = dragToStamp.Enabled = false;

    public void onScroll(float value)
    {
        Object.Position = Vector2.Lerp(minPosition, maxPosition, value);
        scrolledFrom = targetTrans?.Position;
    }

    public void PlayDigEffect(Vector2 pos)
    {
        if (Clock.Time < delay)
            return;
        delay = Clock.Time + DigEffectInterval;
        tempPar?.Object.Position = pos;
        tempPar?.Play();
        SoundManager.Instance.PlaySFX(digSfx, 0.8f);
    }

    public void PlayDigSfx()
    {
        if (Clock.Time < delaySfx)
            return;
        delaySfx = Clock.Time + DigEffectInterval;
        SoundManager.Instance.PlaySFX(digSfx, 0.8f);
    }

    public void SetScrollBarOnMove()
    {
        if (minPosition.Y > 0)
            scrollbar?.Value = (minPosition.Y - Object.Position.Y) / minPosition.Y;
    }

    private void FollowDown()
    {
        if (!HasTarget || targetTrans.Position.Y > Object.Position.Y || targetTrans.Position.Y < 0)
            return;
        if (scrolledFrom is { } rest && Vector2.Distance(rest, targetTrans.Position) < 0.1f)
            return;
        Approach(Object.Position with { Y = targetTrans.Position.Y });
        SetScrollBarOnMove();
        scrolledFrom = null;
    }
}
