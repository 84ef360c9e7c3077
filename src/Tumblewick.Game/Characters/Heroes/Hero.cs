/*
 * Holds his state and decides each frame what he does. OnUpdate returns early while he is dead,
 * done or busy; otherwise it follows route, checks for a fall, then seeks or nears goldTransform.
 * Contacts raise totalCoin and actions switch isActive, and both feed back into that early check.
 * Callers can direct him through FollowPoint and GoToChest.
 */
namespace Tumblewick.Game.Characters;

/// <summary>The hero of the pin puzzles. Nobody steers him: he looks about, and walks to whatever he sees and wants.</summary>
public sealed partial class Hero : Adventurer
{
    private const int CoinsToWin = 16;
    private const int WaitingOrder = 30;

    /// <summary>He gives up when she is dead.</summary>
    public Princess? princess;

    public bool heroNeedWater, heroNeedFood;

    /// <summary>What his eyes stop at.</summary>
    public LayerMask mask;

    public Vector2 headPos = new(0, 0.4f);
    public bool canFoundGold = true;

    /// <summary>Its children are the path on which <see cref="FollowPoint"/> sends him.</summary>
    public SceneObject? waypoint;

    private readonly RaySweep eyes = new(first: 90, from: 90, to: 135, side: 0.2f);
    private readonly Stride stride = new(leastMove: 0.002f, jumpTimer: 1);
    private SceneObject? goldTransform;
    private Route? route;
    private Vector2 toPos;
    private float pace;
    private int totalCoin;
    private bool isFalling, end;

    private bool HasTreasure => totalCoin >= CoinsToWin;

    private bool IsOnHisWay => route is not null || goldTransform is not null;

    /// <summary>
    /// A route under way is kept, so repeated calls do not restart it; without a waypoint he heads
    /// for toPos, which GoToChest sets.
    /// </summary>
    public void FollowPoint() => route ??= waypoint ? new(waypoint, idleTimer: 0.2f) : new([toPos]);

    public void GoToChest(Vector2 point) => route = new([toPos = point]);

    public void Stop(string animName, bool loop)
    {
        Halt();
        anim.Play(Armed(animName), loop);
    }

    public void Joy() => Stop("pin/win", true);

    public void SadFace()
    {
        if (!isDead)
            Stop("pin/lose", false);
    }

    public bool IsStuck() => stride.IsStuck(rb);

    protected override void OnFirstRun()
    {
        base.OnFirstRun();
        canFoundGold = true;
        anim.Loop(heroNeedWater ? "lv4b_start2_loop" : heroNeedFood ? "lv15a_start_loop" : Armed("pin/idle"));
        if (heroNeedWater || heroNeedFood)
            anim.Object.Order = WaitingOrder;
    }

    protected override void OnUpdate()
    {
        // isActive is tested before the princess, so GiveUp cannot cut an action's sequence short.
        if (end || HasTreasure || isDead || !isActive)
            return;
        if (princess is { isDead: true })
        {
            GiveUp();
            return;
        }
        if (route is not null)
            Follow(route);
        // Runs after Follow, so with both a route and a target it is Approach that sets the final
        // walking speed.
        if (!Falls())
        {
            if (goldTransform is null)
                Search();
            else
                Approach(goldTransform);
        }
        stride.Sample(rb);
    }

    /// <summary>
    /// Adds the suffix blindly: "pin/idle_sword" would become "pin/idle_sword_sword", so Act takes
    /// full names and bypasses this.
    /// </summary>
    private string Armed(string clip) => isCarryingSword ? clip + "_sword" : clip;

    private void GiveUp()
    {
        end = true;
        SadFace();
        // SadFace halts only sideways motion; this clears the vertical speed too.
        rb.Velocity = default;
        StopSequences();
    }
}
