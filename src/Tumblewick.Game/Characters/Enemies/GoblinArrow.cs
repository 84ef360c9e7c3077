namespace Tumblewick.Game.Characters;

/// <summary>The goblin with the bow. He looks straight left and right, and shoots once a second at whoever stands in line.</summary>
public sealed class GoblinArrow : Patroller
{
    /// <summary>What his eyes stop at.</summary>
    public LayerMask mask;

    public AudioClip[] arrowSFXs = [];

    private readonly RaySweep eyes = new(first: 90, from: 90, to: 90, side: 0.25f);
    private bool foundHero;

    public void ResetArrow() => foundHero = false;

    protected override void OnUpdate()
    {
        if (isDead || foundHero)
            return;
        Patrol();
        if (eyes.Look(rb.Position, mask, this, static (_, seen) => seen.Tag is Tag.Hero or Tag.Princess or Tag.Spider) is not { } target)
            return;
        foundHero = true;
        After(1, ResetArrow);
        rb.Velocity = default;
        Face(target.Position);
        anim.Once("shoot").ThenLoop("idle");
        Run(DoDrawBow());
    }

    protected override void OnDied() => StopSequences();

    private Sequence DoDrawBow()
    {
        yield return Wait.Seconds(0.5f);
        var way = FacesRight ? 1 : -1;
        SoundManager.Instance.PlaySFX(arrowSFXs);
        RockSpawner.Instance.Get(RockSpawner.GoblinArrow).Require<Arrow>().Shoot(rb.Position + new Vector2(0.3f * way, 0.05f), new(way, 1), new(10 * way, 0));
    }
}
