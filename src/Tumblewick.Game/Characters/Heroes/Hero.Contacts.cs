/*
 * Turns contacts and triggers into deaths, gains and stage endings. OnContactEnter lets saw,
 * clouds and lava act first, then hands a survivor without the full treasure to Touch, which picks
 * the outcome by tag. Coins, chests and the princess raise totalCoin, which OnUpdate also reads,
 * so reaching the goal stops both his walking and his gathering. Chests go on to Reach, which
 * tells real from fake and shut from opened.
 */
namespace Tumblewick.Game.Characters;

// What he does with the things that he touches.
public sealed partial class Hero
{
    private const int DropsToWin = 11;
    /// <summary>
    /// Above CoinsToWin (25 against 16), so one chest or the princess makes HasTreasure true at
    /// once.
    /// </summary>
    private const int WholeTreasure = 25;

    private int totalWater;

    public override void OpenChest()
    {
        stride.ForbidJump(1);
        MaybeCheer(0.8f);
        base.OpenChest();
    }

    protected override void LeaveStage(ChoiceLevelMap level) => level.NextStageAfterBlockMode(2);

    protected override void OnContactEnter(in Contact contact)
    {
        if (isDead)
            return;
        FeelSaw(contact.Tag);
        FeelClouds(contact.Tag);
        FeelLava(contact);
        // The hazards above may have just killed him, so isDead is read again.
        if (isDead || HasTreasure)
            return;
        Touch(contact, contact.Other.Object);
        CheckGround(contact);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isDead || HasTreasure)
            return;
        FeelSaw(other.Tag);
        if (other.Tag == Tag.Magma)
            Burn();
    }

    private void Touch(in Contact contact, SceneObject thing)
    {
        // Comes before the switch, so a sword that falls hard on him kills him instead of being
        // picked up.
        if (IsHeavy(thing.Tag) && FeelCrush(contact, new(4.5f, 0.3f)))
            return;
        switch (thing.Tag)
        {
            case Tag.Drop when heroNeedWater:
                thing.Hide();
                // Equality wins once: the 11th drop ends the level, a 12th is only hidden.
                if (++totalWater == DropsToWin)
                {
                    Rejoice();
                    LevelManager.Map.Finish();
                }
                break;
            case Tag.Coin:
                thing.Hide();
                if (++totalCoin == CoinsToWin && !GameController.Instance.isLevelDone)
                {
                    Rejoice();
                    Run(DelayForNextStage(0));
                }
                break;
            case Tag.Chest or Tag.BombChest when canFoundGold:
                if (!FeelCrush(contact, new(5, 0.4f)) && !GameController.Instance.isLevelDone)
                    Reach(thing.Require<TreasureChest>());
                break;
            case Tag.Princess:
                totalCoin = WholeTreasure;
                Free(thing.Require<Princess>());
                Run(DelayForNextStage(2));
                break;
            case Tag.Lavawall when isCarryingSword:
                CutThrough(thing);
                break;
            case Tag.Lavawall:
                Burn();
                break;
            case Tag.Sword when !isFalling && !isCarryingSword:
                MeetSword(contact);
                break;
        }
    }

    private void Reach(TreasureChest chest)
    {
        var isFake = chest.Object.Tag == Tag.BombChest;
        Face(chest.rb.Position);
        // Nothing in this method turns it on again, so OnUpdate stops steering him even if the
        // count stays low.
        isActive = false;
        // An opened or dead fake chest leaves the count alone; a real one fills it even when
        // already opened.
        if (!isFake || chest is { isOpened: false, isDead: false })
            totalCoin = WholeTreasure;
        if (chest.isOpened)
        {
            Stop(isFake ? "pin/idle" : "pin/lose", loop: isFake);
        }
        else if (isFake)
        {
            MaybeCheer(0.8f);
            Stop("pin/key", false);
            Run(chest.DoKillByFakeChest(this, delay: 1, fakeChestSFX));
        }
        else if (Loot(chest))
        {
            Run(DelayForNextStage(0));
        }
    }

    private void Rejoice()
    {
        MaybeCheer(0.9f);
        Joy();
    }

    private void MaybeCheer(float chance)
    {
        if (Rng.Value < chance)
            PlayWinSFX();
    }
}
