/*
 * Shows the same donkey moving in two ways: in the win it walks on the spot while the background
 * slides past, and in the loss the background stays still and the donkey itself is sent away.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A donkey that will not budge: it follows a carrot on a rod, and bolts after one that is thrown.</summary>
public sealed class CarrotOrFishingRod : StageScript
{
    public required Rig donkey;
    public required Sprite backgroundScroll;
    public required AudioClip throwCarrot, fallSfx, donkeySfx, runFast;
    public Vector2 tempVector = new(0.04f, 0);

    public override Sequence DoRun()
    {
        heroAnim.Loop("lv28a_start");
        return AskAfter(1);
    }

    public override Sequence DoWin()
    {
        heroScript.PlayHappySfx();
        heroAnim.Once("lv28a_win").ThenLoop("lv28a_win2");
        yield return Wait.Seconds(1);

        donkey.Loop("lv28a_win");
        // Begins together with the walking clip, since the sliding background is what makes the
        // pair appear to travel.
        Scroll(backgroundScroll, tempVector);
    }

    public override Sequence DoLose()
    {
        Sound(throwCarrot);
        heroAnim.Once("lv28a_lose");
        yield return Wait.Seconds(0.6f);

        Sound(donkeySfx);
        donkey.Once("lv28a_lose_1").ThenLoop("lv28a_lose_2");
        yield return Wait.Seconds(0.75f);

        Sound(runFast, 0.3f);
        heroScript.PlaySoundHeroDie();
        Sound(fallSfx);
        // The bolt starts 1.35 s after the throw, once the 0.6 s and 0.75 s waits have passed.
        donkey.Object.MoveLocalX(10, 2);
    }
}
