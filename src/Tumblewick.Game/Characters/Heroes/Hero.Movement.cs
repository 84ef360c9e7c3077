/*
 * Moves him frame by frame for OnUpdate. A route, if set, is followed first; then Falls reports
 * whether he is in the air, and only if not does he Search for a target or Approach the one held
 * in goldTransform. Search fixes pace and facing, and Approach walks on with them, cutting a wall
 * within reach or dropping a chest that has been opened.
 */
namespace Tumblewick.Game.Characters;

// Following a path, falling, looking for treasure and walking to it.
public sealed partial class Hero
{
    private const float FallSpeed = -6;
    private const float LandedSpeed = -0.5f;
    private const float SwordReach = 0.8f;

    private void Follow(Route path)
    {
        if (path.Pauses())
            return;
        // A waypoint path needs him within 0.4 of each goal, a lone point only within 1.1.
        if (Vector2.Distance(rb.Position, path.Goal) < (waypoint ? 0.4f : 1.1f))
        {
            path.Arrive(pause: 0.3f);
            route = path.IsWalked ? null : path;
            Stop(waypoint ? "pin/idle" : "pin/win", true);
            return;
        }
        if (path.BeginsLeg())
        {
            Face(path.Goal);
            anim.Loop(Armed("pin/run"));
        }
        if (waypoint)
            stride.JumpIfStuck(rb, impulse: 1);
        Walk(path.SpeedFrom(rb.Position));
    }

    /// <summary>True from the frame in which a fall begins to that in which it ends.</summary>
    private bool Falls()
    {
        // Two thresholds keep the state steady: at -3 a walker is not yet falling, but one who has
        // passed -6 still is.
        if (isFalling && rb.Velocity.Y > LandedSpeed)
        {
            isFalling = false;
            stride.ForbidJump(1);
            anim.Once(Armed("pin/falldown")).ThenLoop(Armed(IsOnHisWay ? "pin/run" : "pin/idle"));
            // The landing frame still counts as falling, so looking and walking resume a frame
            // later.
            return true;
        }
        if (!isFalling && rb.Velocity.Y < FallSpeed)
        {
            isFalling = true;
            anim.Once(Armed("pin/falldown_air"));
            if (IsOnHisWay)
                anim.ThenLoop(Armed("pin/run"));
        }
        return isFalling;
    }

    private void Search()
    {
        if (!canFoundGold)
            return;
        goldTransform = eyes.Look(rb.Position + headPos, mask, this,
            static (_, seen) => seen.Tag is Tag.Coin or Tag.Chest or Tag.BombChest or Tag.Princess or Tag.Sword or Tag.Lavawall);
        if (goldTransform is null)
            return;
        pace = RaySweep.Pace(eyes.Origin, goldTransform);
        stride.ForbidJump(1);
        FaceRight(pace > 0);
        anim.Loop(Armed("pin/run"));
    }

    // He keeps the pace and the direction that he set off with, whatever the target does.
    private void Approach(SceneObject target)
    {
        if (stride.JumpIfStuck(rb, impulse: 6, cooldown: 0.5f))
            return;
        Walk(pace);
        if (isCarryingSword && target.Tag == Tag.Lavawall && Vector2.Distance(rb.Position, target.Position) < SwordReach)
        {
            CutThrough(target);
        }
        else if (target.Get<TreasureChest>() is { isOpened: true })
        {
            // Lets Search look for something else in the next frame.
            goldTransform = null;
            Stop("pin/idle", true);
        }
    }
}
