namespace Tumblewick.Game.Characters;

/// <summary>The hero beside a pipe or dig puzzle. He takes no part in it and cannot be killed.</summary>
public sealed class HeroPipe : Character
{
    /// <summary>A figure to show in place of the rig's own.</summary>
    public Figure? skeletonDataAsset;

    public AudioClip[] happySFXs = [];
    public Rig? anim;
    public FootStep footStep;
    public AudioClip[] grassFootStep = [], sandFootStep = [], floorFootStep = [];

    /// <summary>Only in a Choice level: elsewhere the win's fanfare follows at once.</summary>
    public void PlayHappySfx()
    {
        if (GameController.Instance.currentMode == GameMode.Choice)
            SoundManager.Instance.PlaySFX(happySFXs);
    }

    protected override void OnCreated()
    {
        if (anim)
            Dress(anim, skeletonDataAsset);
    }

    protected override void OnFirstRun()
    {
        anim?.Event += OnRigEvent;
        LevelManager.Map.hero = this;
    }

    private void OnRigEvent(string name)
    {
        if (name is not ("le" or "leg"))
            return;
        var (clips, volume) = footStep switch
        {
            FootStep.Floor => (floorFootStep, 0.5f),
            FootStep.Sand => (sandFootStep, 0.5f),
            _ => (grassFootStep, 0.3f),
        };
        SoundManager.Instance.PlaySFX(clips, volume);
    }
}
