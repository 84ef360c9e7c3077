namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A fine chest and a shabby bag: the bag is full of gold, the chest of teeth.</summary>
public sealed class ChestOrBag : StageScript
{
    public required Rig chestAnim;
    public required SceneObject goldSpawner;
    public required AudioClip bite, swooth;

    public override Sequence DoRun()
    {
        Pan(0.9f, 1);
        return Ponder("lv32a_start");
    }

    public override Sequence DoWin()
    {
        Sound(swooth);
        goldSpawner.Show();
        heroAnim.Once("pin/win").ThenLoop("idle");
        heroScript.PlayHappySfx();
        heroScript.forLevel9 = true;
        yield break;
    }

    public override Sequence DoLose()
    {
        Sound(bite);
        chestAnim.Once("lv12a_lose");
        heroAnim.Once("lv11a_lose").ThenLoop("lv11a_lose2");
        yield return Wait.Seconds(0.1f);

        heroScript.PlaySoundScareSfx();
    }
}
