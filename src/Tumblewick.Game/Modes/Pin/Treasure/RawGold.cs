/*
 * Gives the nugget a random picture, passes hits on hard surfaces and characters to the inherited
 * CheckGround, and hides it at a saw or a coin, the latter also putting a minted coin where it
 * lay.
 */
namespace Tumblewick.Game.Modes.Pin;

/// <summary>A nugget that turns into a coin when it touches one. A saw grinds it away.</summary>
public sealed class RawGold : Clunking
{
    public required Sprite sr;
    public required Picture[] sprite;
    public required AudioClip dingSFX;

    protected override void OnCreated() => sr.Picture = Rng.Pick(sprite);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != Tag.Saw)
            return;
        Object.Hide();
        if (Rng.Value > 0.7f)
            EffectKind.Smoke.At(Object.Position);
    }

    protected override void OnContactEnter(in Contact contact)
    {
        if (contact.Tag is Tag.Ground or Tag.Rock or Tag.Goblin or Tag.Hero or Tag.Princess)
            CheckGround(contact);
        if (contact.Tag != Tag.Coin)
            return;
        Object.Hide();
        // The upper bound is left out, so the coin is of type MintedCoin or the one after it.
        GoldSpawner.Instance.Place(GoldSpawner.MintedCoin + Rng.Range(0, 2), Object.Position);
        EffectKind.CoinPop.At(Object.Position);
        if (Rng.Value > 0.76f)
            SoundManager.Instance.PlaySFX(dingSFX, 0.3f);
    }
}
