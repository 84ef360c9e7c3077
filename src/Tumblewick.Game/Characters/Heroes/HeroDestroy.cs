namespace Tumblewick.Game.Characters;

/// <summary>How the hero of a destroy level is found.</summary>
public enum StartAnim
{
    idle,
    hang,
    hangHungry,
    hangThirsty,
}

/// <summary>The hero of destroy and rope levels. He never walks: he falls, swings or floats to his goal.</summary>
public sealed class HeroDestroy : Adventurer
{
    private static readonly string[] startClips = ["idle", "pin/hang", "pin/hang_hungry", "pin/hang_thirsty"];

    public StartAnim startAnim;
    public bool isSword2;

    /// <summary>He has reached a goal, and ignores any other.</summary>
    private bool isEnd;

    protected override string HitClip => "default";

    protected override string KeyClip => isCarryingSword && isSword2 ? "pin/key_sword2" : base.KeyClip;

    /// <summary>Cheers and wins the level at once, unless he is dead.</summary>
    public void WinWater()
    {
        if (isDead)
            return;
        isEnd = true;
        anim.Loop("pin/win");
        PlayWinSFX();
        GameController.Instance.FinishLevel();
    }

    public override void Kill(Vector2 pos) { }

    public override void Die(string anim)
    {
        if (isDead)
            return;
        this.anim.Once(anim);
        SoundManager.Instance.PlaySFX(dieSFXs, 0.5f);
        Perish();
    }

    protected override void OnFirstRun()
    {
        base.OnFirstRun();
        LevelManager.Map.zoomInCharacter = this;
        anim.Loop(startClips[(int)startAnim]);
    }

    protected override void OnContactEnter(in Contact contact)
    {
        OnTriggerEnter(contact.Other);
        if (isDead || isEnd)
            return;
        if (contact.Tag == Tag.Ground)
        {
            anim.Loop(startAnim == StartAnim.hangThirsty ? "lv4b_start2_loop" : "lv15a_start_loop");
        }
        else if (contact.Tag == Tag.Food)
        {
            Halt();
            WinWater();
        }
        else if (contact.Tag is Tag.Princess or Tag.Chest)
        {
            Reach(contact.Other.Object.Require<Princess>());
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == Tag.Saw)
            Die("lv1a_lose4");
    }

    protected override void LeaveStage(ChoiceLevelMap level) => level.NextStageAfterPipeMode();

    private void Reach(Princess goal)
    {
        isEnd = true;
        PlayWinSFX();
        Face(goal.rb.Position);
        if (goal is not TreasureChest chest)
            Free(goal);
        else if (chest.isOpened || !Loot(chest))
            return;
        Run(DelayForNextStage(2));
    }
}
