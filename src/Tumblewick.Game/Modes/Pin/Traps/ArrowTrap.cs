/*
 * While armed, the trap patrols if it has a waypoint and looks along its own x axis every frame. A
 * figure in the line disarms it and starts DoDrawBow, which waits timeDelay and then launches
 * three pooled arrows side by side. ResetArrow arms it again.
 */
namespace Tumblewick.Game.Modes.Pin;

/// <summary>A crossbow that fires one volley of three at the first figure to come into its line.</summary>
public sealed class ArrowTrap : Component
{
    private const float Sight = 10;
    private const float Spacing = 0.186f;

    public required LayerMask mask;
    public required AudioClip clip;
    public float offset = 0.2f;

    /// <summary>If set, the trap moves between its first two children.</summary>
    public SceneObject? waypoint;

    /// <summary>Units a frame.</summary>
    public float speed = 0.01f;

    public float timeDelay = 0.2f;

    private bool isActive = true;
    private int count;

    private Vector2 Right => Vector2.Normalize(Object.ToWorld(Vector2.UnitX) - Object.Position);

    public void ResetArrow() => isActive = true;

    protected override void OnUpdate()
    {
        if (!isActive)
            return;
        if (waypoint)
            Patrol(waypoint.Children[count % 2].Position);
        // With no hit the tag is null, which also fails the pattern, so the trap stays armed.
        if (World.Raycast(Object.Position + (Right * offset), Right, Sight, mask)?.Collider.Tag is not (Tag.Hero or Tag.Princess or Tag.Spider or Tag.Goblin or Tag.Niffle))
            return;
        // This stops the patrol as well, so the volley leaves from where the figure was seen.
        isActive = false;
        Run(DoDrawBow());
    }

    /// <summary>
    /// Reaching a target only raises count, whose parity picks the child to head for next: 0, 1, 0
    /// and so on.
    /// </summary>
    private void Patrol(Vector2 target)
    {
        if (Vector2.Distance(Object.Position, target) < 0.1f)
            count++;
        else
            Object.Position = Object.Position.Toward(target, speed);
    }

    private Sequence DoDrawBow()
    {
        yield return Wait.Seconds(timeDelay);
        Object.Children[0].Hide();
        SoundManager.Instance.PlaySFX(clip);
        var up = new Vector2(-Right.Y, Right.X);
        // Rows lie across the flight: a trap at y = 2 that faces along +x starts its arrows at y =
        // 1.814, 2 and 2.186.
        for (var row = -1; row <= 1; row++)
            RockSpawner.Instance.Get(RockSpawner.TrapArrow).Require<Arrow>().ShootAngle(Object.Position + (up * (row * Spacing)) + (Right * 0.3f), Right, Right * 15);
    }
}
