namespace Tumblewick.Game.Modes.Pin;

/// <summary>A coin: it rings when it lands, counts in the weight chest and melts in lava.</summary>
public sealed class Gold : Component
{
    /// <summary>Coins beyond this many in a chest still count, but vanish so that the heap stops growing.</summary>
    private const int ChestRoom = 86;

    public required Sprite sr;
    public required Picture[] sprites;
    public required Prefab psTemplate;
    public required AudioClip[] clips;

    private bool canPlaySound;
    private bool isCollected;
    private bool isFull;

    /// <summary>Melts the coin.</summary>
    public void Destroy()
    {
        Object.Hide();
        LevelManager.Map.DestroyCoin();
        SoundManager.Instance.PlaySFX(clips, 0.1f);
        if (Rng.Value > 0.9f)
            EffectKind.CoinPop.At(Object.Position);
    }

    protected override void OnFirstRun()
    {
        sr.Picture = Rng.Pick(sprites);
        canPlaySound = Rng.Value > 0.5f;
        if (Rng.Value > 0.9f)
            psTemplate.Create(Object);
    }

    protected override void OnEnabled() => isCollected = isFull = false;

    protected override void OnContactEnter(in Contact contact)
    {
        if (canPlaySound && contact.RelativeVelocity.Length() > 3 && contact.Tag is Tag.Ground or Tag.Rock or Tag.Hero)
            SoundManager.Instance.PlaySFX(clips, 0.5f);
        if (isFull && contact.Tag == Tag.Coin)
            Object.Hide();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isCollected || other.Tag != Tag.ChestCheckPoint)
            return;
        isCollected = true;
        if (LevelManager.Map is not GoldMap map)
            return;
        map.chest.Collect();
        isFull = map.chest.count > ChestRoom;
    }
}
