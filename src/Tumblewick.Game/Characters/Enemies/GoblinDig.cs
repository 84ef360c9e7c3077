namespace Tumblewick.Game.Characters;

/// <summary>The monster of the dig puzzles. He walks his round and harms nobody.</summary>
public sealed class GoblinDig : Patroller
{
    /// <summary>Raised at the end of his death.</summary>
    public AuthoredEvent onDead = AuthoredEvent.None;

    public GoblinDig() => Hopper = GoblinStride();

    protected override int? CorpseOrder => null;

    public void ChangeAnim(string s) => anim.Loop(s);

    protected override void OnUpdate()
    {
        if (isDead || !waypoint)
            return;
        Patrol();
        Hopper!.Sample(rb);
    }

    protected override void OnContactEnter(in Contact contact)
    {
        if (contact.Tag != Tag.Saw && !IsChest(contact.Tag))
            base.OnContactEnter(contact);
    }

    protected override void OnTriggerEnter(Collider other) { }

    protected override void OnDied()
    {
        Halt();
        onDead.Raise();
    }
}
