/*
 * Plays a reach for coconuts that ends on the horse's back or with an angry gorilla. DoRun pans
 * from the camera's present place and hands over to Ponder. DoWin moves the hero himself by
 * script, while DoLose moves the animals and leaves him where he stands.
 */
namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>Coconuts out of reach: he gets one from the horse's back, while the spear misses them and hits a gorilla.</summary>
public sealed class SpearAndHorse : StageScript
{
    public required Rig gorilla, horse;
    public required SceneObject endGorilla, endHorse;

    /// <summary>The four points of the jump's curve.</summary>
    public required SceneObject[] jumpArr;

    public required AudioClip drinkWater, throwSpear, horseClip, gorillaSfx;

    public override Sequence DoRun()
    {
        Pan(camera.Position.X + 1, 0.5f);
        return Ponder("lv6a_start");
    }

    public override Sequence DoWin()
    {
        // Physics must let go of the hero before the curve starts and gets him back only at the
        // end, or gravity would work against the move.
        heroScript.rb.IsKinematic = true;
        heroAnim.Once("lv6a_win");
        heroScript.PlayJumpSfx();
        Sound(drinkWater, 0.5f, 0.7f);
        yield return Wait.Seconds(0.3f);

        // The marks are read as local positions, so they must be laid out in the same space as the
        // hero. The jump takes 0.6 of the 2 seconds waited.
        hero.MoveLocalAlong([.. jumpArr.Select(mark => mark.LocalPosition)], 0.6f);
        yield return Wait.Seconds(2);

        heroAnim.Once("lv119a_win").ThenLoop("idle");
        Pan(hero.Position.X, 1);
        yield return Wait.Seconds(0.2f);

        heroScript.rb.IsKinematic = false;
        heroScript.forLevel9 = true;
    }

    public override Sequence DoLose()
    {
        heroScript.PlayThrowSfx();
        Sound(throwSpear, after: 0.5f);
        Sound(horseClip, 0.5f, 1);
        heroAnim.Once("lv6a_lose").ThenLoop("thinking");
        horse.Loop("walk");
        horse.Object.MoveLocalX(endHorse.LocalPosition.X, 4);
        // The horse has a 1 second start and both walks take 4, so it arrives a second before the
        // gorilla.
        yield return Wait.Seconds(1);

        gorilla.Object.Show();
        gorilla.Object.MoveLocalX(endGorilla.LocalPosition.X, 4);
        yield return Wait.Seconds(4);

        Sound(gorillaSfx);
        gorilla.Loop("lv6a_lose_2");
        heroScript.PlaySoundScareSfx();
        heroAnim.Loop("scared");
    }
}
