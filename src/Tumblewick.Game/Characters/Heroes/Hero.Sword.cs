/*
 * Settles fights, takes up the sword, cuts through lava walls and plays his death. Act switches
 * isActive off so that OnUpdate leaves him alone while a clip plays; the sequences DeactiveSword
 * and DoKillOther switch it on again, while CutThrough leaves it off because the stage is won.
 * Deaths by blow, hazard or crush end in Die, which runs Perish.
 */
namespace Tumblewick.Game.Characters;

// His sword, his fights and his death.
public sealed partial class Hero
{
    public AudioClip? poisonSFX, slashSFX, destroyDoorSFX, fakeChestSFX;

    /// <summary>How far behind his feet his head lands when a blow knocks him flat.</summary>
    private const float FallLength = 1.1f;

    private bool isThroughWall;

    protected override string HitClip => "pin/gethit";

    protected override string PoisonClip => "pin/gethit_poison";

    protected override string ColdClip => "pin/die_cold";

    public override void Kill(Character other)
    {
        if (isDead || !isCarryingSword)
            DieOfBlow(other.rb.Position, other);
        else
            Run(DoKillOther(other));
    }

    /// <summary>
    /// Perish sets isDead, so a second death in the same frame or later does nothing.
    /// </summary>
    public override void Die(string anim)
    {
        if (isDead)
            return;
        this.anim.Object.Order = -1;
        // Stop adds the sword suffix itself, so the bare clip name is compared here.
        Stop(anim == HitClip && IsWallBehind() ? "pin/gethit_close" : anim, false);
        Perish();
        if (anim.Contains(HitClip))
            SoundManager.Instance.PlaySFX(dieSFXs, 0.5f);
        else
            SoundManager.Instance.PlaySFX(poisonSFX, 0.5f);
    }

    private bool IsWallBehind() => World.Raycast(rb.Position, new(FacesRight ? -1 : 1, 0), FallLength, LayerMask.Of(Layer.Ground)) is not null;

    private void MeetSword(in Contact contact)
    {
        // Catches blows too weak for FeelCrush: an impulse of 3 at 0.5 above his origin falls
        // short of its 4.5 but kills here.
        if (contact.Impulse > 2 && contact.Point.Y > rb.Position.Y + 0.4f)
        {
            SoundManager.Instance.PlaySFX(slashSFX, 0.5f);
            Die2();
            return;
        }
        (isCarryingSword, goldTransform) = (true, null);
        Act("pin/getthesword", "pin/idle_sword");
        PlayWinSFX();
        Run(DeactiveSword(contact.Other.Object));
    }

    private void CutThrough(SceneObject wall)
    {
        // Both a contact and Approach can lead here; the flag lets only the first win the stage.
        if (isThroughWall)
            return;
        (isThroughWall, goldTransform) = (true, null);
        Act("pin/kill_sword", "pin/win_sword");
        Run(DoDestroyWall(wall));
        Run(DelayForNextStage(0));
    }

    private void Act(string action, string afterwards)
    {
        isActive = false;
        Halt();
        anim.Once(action).ThenLoop(afterwards);
    }

    private Sequence DeactiveSword(SceneObject sword)
    {
        yield return Wait.Seconds(0.09f);
        sword.Hide();
        isActive = true;
    }

    private Sequence DoKillOther(Character other)
    {
        var wasRunning = IsOnHisWay;
        Face(other.rb.Position);
        Act("pin/kill_sword", "pin/idle_sword");
        yield return Wait.Seconds(0.7f);

        SoundManager.Instance.PlaySFX(slashSFX);
        other.Kill(rb.Position);
        yield return Wait.Seconds(0.9f);

        // He may have died during the waits, and his death clip must not be replaced.
        if (isDead)
            yield break;
        // The fight may have turned him round, and Approach walks on without turning him.
        if (goldTransform)
            Face(goldTransform.Position);
        if (totalCoin >= CoinsToWin - 1)
            anim.Loop("pin/win");
        else if (wasRunning)
            anim.Loop("pin/run_sword");
        isActive = true;
    }

    private Sequence DoDestroyWall(SceneObject wall)
    {
        yield return Wait.Seconds(0.1f);
        SoundManager.Instance.PlaySFX(slashSFX);
        yield return Wait.Seconds(0.25f);
        wall.Hide();
        if (wall.GetBelow<Sprite>() is { } sprite)
            EffectKinds.BurnAway(sprite);
        SoundManager.Instance.PlaySFX(destroyDoorSFX);
    }
}
