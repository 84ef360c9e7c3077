/*
 * Runs a rival for the treasure who ends the level by eating enough coins or opening a real chest.
 * Each frame he either searches with his eyes or runs at the pace fixed when he first saw gold,
 * while contacts decide whether he eats, opens a chest or is hurt. Three states stop him: isDead,
 * HasWon and a cleared isActive, which marks that he has reached a chest.
 */
namespace Tumblewick.Game.Characters;

/// <summary>The thief. He runs at the first treasure he sees; if he gets the gold or opens the real chest, the player has lost.</summary>
public sealed class GoldGoblin : Mortal
{
    private const int CoinsToWin = 16;
    private const float Haste = 1.3f;

    public AudioClip[] dieSFXs = [];
    public AudioClip[] winSFXs = [];
    public AudioClip? poisonSFX, fakeChestSFX;

    /// <summary>What his eyes stop at.</summary>
    public LayerMask mask;

    public Vector2 headPos = new(0, 0.1f);
    public int totalCoin;

    private readonly RaySweep eyes = new(first: 90, from: 90, to: 135, side: 0.2f);
    private readonly Stride stride = new(leastMove: 0.15f, jumpTimer: 1);
    private bool canFoundGold, foundGold;
    private bool isActive = true;
    private float pace;

    protected override string PoisonClip => "gethit_poison";

    private static bool IsLevelDone => GameController.Instance.isLevelDone;

    private bool HasWon => totalCoin >= CoinsToWin;

    public void Stop(string animName, bool loop)
    {
        Halt();
        anim.Play(animName, loop);
    }

    public bool IsStuck() => stride.IsStuck(rb);

    public override void Die(string anim)
    {
        if (isDead)
            return;
        Show(EffectKind.Death);
        LevelManager.Map.Check();
        BecomeCorpse();
        this.anim.Object.Order = -4;
        Stop(anim, false);
        SoundManager.Instance.PlaySFX(anim == HitClip ? Rng.Pick(dieSFXs) : poisonSFX, 0.5f);
    }

    protected override void OnFirstRun()
    {
        anim.Loop("idle");
        // Outside Block mode he neither searches nor opens chests, but still eats coins that touch
        // him.
        canFoundGold = GameController.Instance.currentMode == GameMode.Block;
    }

    protected override void OnUpdate()
    {
        if (HasWon || isDead || IsLevelDone || !isActive)
            return;
        // A frame in which JumpIfStuck returns true has no Walk.
        if (!foundGold)
            Search();
        else if (!stride.JumpIfStuck(rb, impulse: 8))
            Walk(pace);
        stride.Sample(rb);
    }

    protected override void OnContactEnter(in Contact contact)
    {
        if (isDead || !isActive)
            return;
        // Tested before HasWon, so a saw can still kill him after his last coin.
        if (contact.Tag == Tag.Saw)
            Die2();
        FeelClouds(contact.Tag);
        if (HasWon)
            return;
        FeelLava(contact);
        FeelGround(contact.Tag);
        if (contact.Tag == Tag.Coin)
            Eat(contact.Other.Object);
        else if (IsHeavy(contact.Tag))
            FeelCrush(contact, new(4.5f));
        else if (canFoundGold && IsChest(contact.Tag) && !FeelCrush(contact, new(5, 0.4f)) && !IsLevelDone)
            OpenChest(contact.Other.Object.Require<TreasureChest>());
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // isActive is not tested here, so magma can still burn him while he waits for a fake chest
        // to blow up.
        if (isDead || HasWon)
            return;
        FeelSaw(other.Tag);
        if (other.Tag == Tag.Magma)
            Burn();
    }

    /// <summary>
    /// The first sight settles the run: the sign of pace is his direction, and foundGold is never
    /// cleared, so he does not turn or look again.
    /// </summary>
    private void Search()
    {
        if (!canFoundGold || eyes.Look(rb.Position + headPos, mask, this, static (_, seen) => seen.Tag == Tag.Coin || IsChest(seen.Tag)) is not { } gold)
            return;
        (foundGold, pace) = (true, Haste * RaySweep.Pace(eyes.Origin, gold));
        FaceRight(pace > 0);
        anim.Loop("run");
    }

    private void Eat(SceneObject coin)
    {
        coin.Hide();
        // Counts before comparing: the 16th coin makes 16 < 16 false and loses the level, unless
        // it is already done.
        if (++totalCoin < CoinsToWin || IsLevelDone)
            return;
        if (Rng.Value > 0.1f)
            SoundManager.Instance.PlaySFX(winSFXs);
        Halt();
        anim.Once("eat").ThenLoop("eat_loop");
        LevelManager.Map.Lose();
        LevelManager.Map.zoomInCharacter = this;
    }

    private void OpenChest(TreasureChest chest)
    {
        var isFake = chest.Object.Tag == Tag.BombChest;
        isActive = false;
        // A real chest counts as a full 16 coins, which makes HasWon true and ends his updates.
        if (!isFake)
            totalCoin = CoinsToWin;
        Face(chest.rb.Position);
        Stop(chest.isOpened ? "idle" : "open_chest", loop: chest.isOpened);
        if (chest.isOpened)
            return;
        if (isFake)
        {
            Run(chest.DoKillByFakeChest(this, delay: 0.4f, fakeChestSFX));
            return;
        }
        anim.ThenLoop("win");
        chest.Rescue();
        // Rescue does nothing for a dead chest, and no loss is reported for one here.
        if (!chest.isDead)
            LevelManager.Map.Lose();
    }
}
