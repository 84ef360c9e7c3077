namespace Tumblewick.Game.Characters;

/// <summary>What Wick does alike in pin and destroy levels: he opens chests, frees the princess, reports his win, and dies.</summary>
public abstract class Adventurer : Mortal
{
    /// <summary>A figure to show in place of the rig's own.</summary>
    public Figure? skeletonDataAsset;

    public AudioClip[] dieSFXs = [];
    public AudioClip[] winSFXs = [];
    public bool isCarryingSword;

    /// <summary>Off while an action's clip plays.</summary>
    public bool isActive = true;

    protected virtual string KeyClip => isCarryingSword ? "pin/key_sword" : "pin/key";

    public void PlayWinSFX() => SoundManager.Instance.PlaySFX(winSFXs);

    public virtual void OpenChest()
    {
        isActive = false;
        Halt();
        anim.Once(KeyClip).ThenLoop(isCarryingSword ? "pin/win_sword_back" : "pin/win");
    }

    protected override void OnCreated() => Dress(anim, skeletonDataAsset);

    protected override void OnFirstRun() => LevelManager.Map.hero = this;

    protected void Free(Princess captive)
    {
        Face(captive.rb.Position);
        OpenChest();
        captive.Face(rb.Position);
        captive.Rescue();
    }

    /// <summary>Opens a chest that is still shut; true if that wins.</summary>
    protected bool Loot(TreasureChest chest)
    {
        OpenChest();
        chest.Rescue();
        return !chest.isDead;
    }

    /// <summary>Wins the level, or, if it has more stages, hands it back after a while.</summary>
    protected Sequence DelayForNextStage(float timeDelay)
    {
        var map = LevelManager.Map;
        if (map is not ChoiceLevelMap level)
        {
            map.Finish();
            yield break;
        }
        if (level.IsAtLastStage)
        {
            level.zoomInCharacter = this;
            level.Finish();
        }
        else
        {
            yield return Wait.Seconds(timeDelay);
            LeaveStage(level);
        }
        GameUI.Instance.ChangeCurrentGroupChoiceState(level.currentStage);
    }

    protected abstract void LeaveStage(ChoiceLevelMap level);

    /// <summary>The part of a death that every hero shares.</summary>
    protected void Perish()
    {
        Show(EffectKind.Death);
        BecomeCorpse();
        LevelManager.Map.zoomInCharacter = this;
        LevelManager.Map.Lose();
    }
}
