namespace Tumblewick.Game.Characters;

/// <summary>The goblin with the sword. He hunts heroes, princesses and spiders, and strikes each once.</summary>
public sealed class Goblin : Hunter
{
    private Character? killCharacter;

    public Goblin()
        : base(firstAngle: 60) => Hopper = GoblinStride();

    public bool IsStuck() => Hopper!.IsStuck(rb);

    protected override bool Hunts(SceneObject seen) =>
        seen != heroTransform && seen.Tag is Tag.Hero or Tag.Spider or Tag.Princess && seen.Get<Character>() is { isDead: false };

    protected override void OnSpotted() => Eyes.Rest(0.2f);

    protected override bool CanReach(Vector2 gap) => gap.X < 0.55f;

    protected override void Strike(Character victim, bool isParried)
    {
        killCharacter = victim;
        if (isParried)
            anim.Loop("idle");
        else
            anim.Once("sword").ThenLoop("idle");
    }

    protected override void OnUpdate()
    {
        // A blow that has landed leaves nothing to take back.
        if (killCharacter is Mortal victim && !victim.AwaitsBlow(this))
            killCharacter = null;
        base.OnUpdate();
    }

    // His blow that has not landed yet never will; the victim's other calls, and other blows, go on.
    protected override void OnDied()
    {
        (killCharacter as Mortal)?.CallOffBlow(this);
        killCharacter = null;
    }
}
