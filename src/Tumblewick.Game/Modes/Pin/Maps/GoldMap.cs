namespace Tumblewick.Game.Modes.Pin;

/// <summary>The map of a level in which all the gold must reach the weight chest.</summary>
public sealed class GoldMap : PinLevelMap
{
    private SpikeTrap2 spikeTrap = null!;

    public WeightChest chest { get; private set; } = null!;

    public override void SetUp(int level)
    {
        base.SetUp(level);
        spikeTrap = content!.GetBelow<SpikeTrap2>()!;
        chest = dynamicContent.GetBelow<WeightChest>()!;
        zoomInCharacter = dynamicContent.GetBelow<Hero>();
        spikeTrap.Clear();
    }

    public override void Finish()
    {
        if (!Decide())
            return;
        spikeTrap.Deactive();
        GameController.Instance.FinishLevel();
    }
}
