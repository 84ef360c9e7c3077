namespace Tumblewick.Game.Modes.Pin;

/// <summary>A heavy thing that clunks when it lands.</summary>
public sealed class Weight : Clunking
{
    protected override void OnContactEnter(in Contact contact)
    {
        if (contact.Tag is Tag.Ground or Tag.Rock)
            CheckGround(contact);
    }
}
