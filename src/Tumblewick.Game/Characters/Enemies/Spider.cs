namespace Tumblewick.Game.Characters;

/// <summary>It hunts heroes and princesses, bites once, and never moves again. Poison does it no harm.</summary>
public sealed class Spider() : Hunter(firstAngle: 90)
{
    protected override string WalkClip => "run";

    protected override string? PoisonClip => null;

    protected override int? CorpseOrder => -5;

    protected override Crush Skull => new(4, Volume: 0.8f);

    public override void Kill(Vector2 pos) => DieOfBlow(pos);

    protected override bool Hunts(SceneObject seen) => seen.Tag is Tag.Hero or Tag.Princess;

    protected override bool CanReach(Vector2 gap) => gap.Length() < 0.6f;

    protected override void Strike(Character victim, bool isParried)
    {
        isActive = false;
        anim.Once("bite").ThenLoop("idle");
        PlayStrikeSound();
    }

    protected override void FeelGround(string tag) { }
}
