/*
 * Counts down each frame and reports one outcome to the level map: Check when time runs out, Lose
 * when pressed first. Either path clears isActive, which shuts out the other.
 */
namespace Tumblewick.Game.Modes.Pin;

/// <summary>A ticking bomb that is harmless unless it is touched.</summary>
public sealed class TouchBombHandler : Component
{
    public required Text timerText;
    public required AudioClip[] clips;
    public float timer = 5;

    private bool isActive = true;

    protected override void OnUpdate()
    {
        if (!isActive)
            return;
        if (timer > 0)
        {
            timer -= Clock.Delta;
            // Cuts to hundredths instead of rounding, so 1.239 shows as 1.23s; the Max keeps a
            // last step below zero at 0.00s.
            timerText.Value = FormattableString.Invariant($"{MathF.Truncate(MathF.Max(timer, 0) * 100) / 100:0.00}s");
            return;
        }
        isActive = false;
        LevelManager.Map.Check();
        timerText.Key = "/Tasks/Defused";
    }

    protected override void OnPointerDown()
    {
        if (!isActive)
            return;
        (isActive, timerText.Value) = (false, "");
        LevelManager.Map.Lose();
        EffectKinds.Explode(Object.Position);
        SoundManager.Instance.PlaySFX(clips, 0.7f);
    }
}
