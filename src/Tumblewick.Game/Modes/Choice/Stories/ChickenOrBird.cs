/*
 * Plays the hungry couple's scene on three rigs, with flights made of two legs each. The bird
 * flies in, gives up its bag and leaves; the eagle flies in, takes the princess as its child and
 * leaves with her. The flight times serve both as the length of a move and as the wait for it, so
 * changing one keeps the story in step.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>He and the princess are hungry: the bird brings a bag of food, the hen brings an eagle that carries her off.</summary>
public sealed class ChickenOrBird : StageScript
{
    public required Rig princessAnim, birdAnim, eagleAnim;
    public required SceneObject endBird1, endBird2, endEagle1, endEagle2, foodBag, snowMan;
    public required Sprite backgroundScroll;
    public required Particles appeartEffect;
    public required AudioClip eagleSfx, helpSfx, princessHappy;
    public required float timeBirdFly, timeEagleFly;
    public float timeSnowMove = 3;
    public Vector2 tempVector = new(-0.12f, 0);

    public override Sequence DoRun()
    {
        Pan(3.1f, 0.6f);
        // DoLose hangs her on the eagle, so each run starts by putting her back under the stage
        // object.
        princessAnim.Object.SetParent(Object);
        heroAnim.Loop("lv15a_start_loop");
        princessAnim.Loop("lv126b_start");
        return AskAfter(1);
    }

    public override Sequence DoWin()
    {
        birdAnim.Object.Show();
        birdAnim.Object.MoveLocal(endBird1.LocalPosition, timeBirdFly);
        yield return Wait.Seconds(timeBirdFly);

        // The bird switches to its clip without the bag just as the separate foodBag object
        // appears, so that one seems to become the other.
        birdAnim.Loop("without");
        birdAnim.Object.MoveLocal(endBird2.LocalPosition, timeBirdFly);
        foodBag.Show();
        foodBag.MoveLocalY(0.1f, 0.25f);
        yield return Wait.Seconds(0.25f);

        appeartEffect.Play();
        Sound(princessHappy);
        heroAnim.Once("lv126b_win").ThenLoop("lv126b_win3");
        princessAnim.Loop("lv126b_win");
        yield return Wait.Seconds(0.6f);

        heroScript.PlayHappySfx();
    }

    public override Sequence DoLose()
    {
        Sound(princessHappy, after: 0.3f);
        princessAnim.Once("lv126b_fail2");
        eagleAnim.Object.Show();
        Sound(eagleSfx);
        eagleAnim.Object.MoveLocal(endEagle1.LocalPosition, timeEagleFly);
        yield return Wait.Seconds(timeEagleFly);

        // The second leg starts before she is attached, and from then on she is carried by
        // whatever moves the eagle.
        eagleAnim.Object.MoveLocal(endEagle2.LocalPosition, timeEagleFly);
        princessAnim.Loop("lv126b_fail");
        Sound(helpSfx);
        princessAnim.Object.SetParent(eagleAnim.Object);
        yield return Wait.Seconds(0.2f);

        snowMan.MoveLocalX(12, timeSnowMove);
        // Mirrors him, so that he faces the other way for the chase.
        hero.LocalScale = new(-1, 1);
        heroScript.PlayHurtSfx();
        heroAnim.Once("lv126b_fail").ThenLoop("lv126b_fail_loop");
        heroScript.isEnd = true;
        // The background slides while he runs on the spot; the negative X is opposite in sign to
        // the speeds used in the other stories' defaults.
        Scroll(backgroundScroll, tempVector);
    }
}
