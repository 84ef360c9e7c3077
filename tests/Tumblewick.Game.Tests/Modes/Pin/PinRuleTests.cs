/*
 * Checks the rules of single pin puzzle parts: pins, chests, liquids, pools, bombs, bubbles and
 * falling rocks. Most tests write a small box level with OpenBox, act through the player, wait for
 * the physics and then read the things by path. Liquids are judged by how many copies their
 * spawner pools have in use. The waits are part of each test, since states are read only once
 * movement has had time to end.
 */
using Tumblewick.Dev.Play;
using Tumblewick.Dev.Proofs;

namespace Tumblewick.Game.Tests.Modes.Pin;

public sealed class PinRuleTests : DraftTest
{
    /// <summary>
    /// The pin lies level at height 0, with its ring outside the right wall at x 2 and its tip at
    /// the hero's wall at x -1.2, so outward is to the right.
    /// </summary>
    private const string Shelf = "/Shelf: {prefab: pin/Pin, with: {ring: [2.2, 0], tip: [-1.2, 0]}}";

    [Theory]
    [InlineData(0.05f, 0.05f, true)]
    [InlineData(0.4f, 0.35f, true)]
    [InlineData(0.4f, 0.45f, false)]
    [InlineData(-0.5f, 0, false)]
    public void APinComesOutOnATapOrAPullAlongIt(float x, float y, bool pulled)
    {
        var player = OpenBox(Shelf);
        // A stroke of 0.05 each way passes as a tap. At 0.4 outward, 0.35 sideways still pulls the
        // pin and 0.45 does not; a stroke of 0.5 inward does nothing.
        player.Stroke([new(2.2f, 0), new(2.2f + x, y)], 0.1f);
        player.Wait(2);

        Assert.Equal((pulled, !pulled), (Thing("Shelf").Require<TouchPin>().IsPassed(), Thing("Shelf/Bar").IsOn));
    }

    [Fact]
    public void AGoldLevelWithoutGoldNeitherWinsNorLosesItsChest()
    {
        Open(GameMode.Block, "prefab: pin/GoldLevel\nwith: {shell: '-2,3 -2,-3 2,-3 2,3'}");
        var chest = Thing("Coffer").Require<WeightChest>();

        // Three seconds without a result show that an empty chest is neither filled nor lost, and
        // the position below shows that it stayed in place.
        Assert.Equal(Outcome.None, OutcomeWithin(3));
        Assert.Equal(("0%", -2.6f), (chest.percentText.Value, chest.Object.LocalPosition.Y));
    }

    [Fact]
    public void AJammedPinSlidesBackWithoutALeakAndWorksOnceItsWayIsFree()
    {
        // The ring moves in to 1.9 so that the upright Lock at x 2.4, which crosses height 0,
        // stands in the shelf's way out. The boulder rests on the shelf and shows whether it ever
        // opened.
        var player = OpenBox(
            Shelf.Replace("2.2", "1.9"),
            "/Lock: {prefab: pin/Pin, with: {ring: [2.4, 2], tip: [2.4, -1]}}",
            "/Boulder: {prefab: pin/Boulder, at: [0.5, 0.5]}");
        Tap("Shelf");
        // Passed must still be false and the bar back at its own zero, with the boulder above the
        // shelf: a jammed try may not drop anything or use up the pin.
        Assert.Equal((false, Vector2.Zero, true), (Thing("Shelf").Require<TouchPin>().IsPassed(), Thing("Shelf/Bar").LocalPosition, Thing("Boulder").Position.Y > 0));
        Tap("Lock");
        Tap("Shelf");
        Assert.True(Thing("Boulder").Position.Y < -2);

        void Tap(string pin)
        {
            player.Tap(Thing(pin).Position);
            // Two seconds let a pin slide out, or strike and slide back, before the next tap or
            // check.
            player.Wait(2);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LavaAndWaterTurnToRockAllAtOnceOrDropByDrop(bool separate)
    {
        // The lava lies in a layer at the bottom; a thimble of water falls on it.
        var player = OpenBox(
            $"/Magma: {{prefab: pin/Lava, at: [0.4, -2.3], with: {{drops: 60, separate: {separate}}}}}",
            $"/blueWater: {{prefab: pin/Water, at: [0.4, 1], with: {{drops: 2, separate: {separate}}}}}");
        player.WaitFor("the first rock", () => InUse(RockSpawner.Instance) > 0);
        // The moment counts from the first rock. Drop by drop, lava must still be left 0.1 seconds
        // later; all at once, none may be left after a whole second.
        player.Wait(separate ? 0.1f : 1);

        Assert.Equal(separate, InUse(MagmaSpawner.Instance) > 0);
        player.Wait(3);
        Assert.Equal(0, InUse(WaterSpawner.Instance));
        // Two drops of water must use themselves up in both modes. All at once they leave at least
        // 25 rocks, while drop by drop a single one is enough.
        Assert.InRange(InUse(RockSpawner.Instance), separate ? 1 : 25, 50);
    }

    [Fact]
    public void ARetryForgetsMeltedCoinsAndTakesBackAllThatWasPoured()
    {
        var play = LevelPlay.Open(new(GameMode.Block, 15));
        var coins = InUse(GoldSpawner.Instance);
        // Pulling Gold first loses the level, and pulling Ramp before it wins, so the same level
        // serves for both outcomes.
        play.Expect(Outcome.Lose, Gestures("pull Gold"));
        play.Player.Press("ResultPanelFail.Retry");
        play.Player.Wait(3);
        // The pool must hold as many coins as after the first opening: more would mean that poured
        // coins were left over, fewer that some were not given back.
        Assert.Equal(coins, InUse(GoldSpawner.Instance));

        LevelManager.Map.DestroyCoin();
        play.Expect(Outcome.Win, Gestures("pull Ramp, pull Gold"));
    }

    [Fact]
    public void APoolServesAListThatItsCreationHasNotReached()
    {
        Runtime.Start(Headless.Host());
        // The pools are created on their own, without a level, so the list is asked for before
        // anything else has used it.
        Prefab.Load("prefabs/pin/Pools").Create(null);
        var pool = RockSpawner.Instance;

        var first = pool.Get(RockSpawner.TrapArrow);
        // An object that has not been shown still counts as free, so a second Get returns it
        // again. Only Show takes it.
        Assert.Same(first, pool.Get(RockSpawner.TrapArrow));
        first.Show();
        Assert.Same(first, pool.GetAt(0, RockSpawner.TrapArrow));
        // Index 5 is asked for first, when one object is in use, and gives the same object as
        // index 1: an index beyond the list leaves no gap.
        Assert.Same(pool.GetAt(5, RockSpawner.TrapArrow), pool.GetAt(1, RockSpawner.TrapArrow));
    }

    [Theory]
    [InlineData(-2.2f, false)]
    [InlineData(0, true)]
    public void ABombGoesOffOnlyAfterALongFall(float height, bool explodes)
    {
        // The floor is at -3, so a bomb at -2.2 drops less than a unit and one at 0 nearly three.
        // The cracked wall stands close by and must share the bomb's fate, while the hero behind
        // his wall lives in both cases.
        var player = OpenBox($"/Bomb: {{prefab: pin/Bomb, at: [0, {height}]}}", "/Cracks: {prefab: pin/CrackedWall, at: [0.8, -2.2], rotation: 90}");
        player.Wait(3);

        Assert.Equal((!explodes, !explodes), (Thing("Bomb").IsOn, Thing("Cracks").IsOn));
        Assert.False(LevelManager.Map.hero!.isDead);
    }

    [Fact]
    public void ABubbleHangsWhatFallsIntoItFromABalloonThatOnlyAnArrowPops()
    {
        var player = OpenBox(
            "/Rock: {prefab: pin/Boulder, at: [0.5, 1], Body: {mass: 0.2}}",
            "/Bubble: {prefab: pin/Bubble, at: [0.5, -1], with: {tap: false}}",
            "/Roof: {at: [0.5, 2.9], BoxCollider: [3, 0.2]}",
            "/Bow: {prefab: pin/Bow, at: [-0.7, 2.45]}");
        player.Wait(6);
        player.Tap(Thing("Bubble/Balloon").Position);
        player.Wait(1);
        // The rock started at height 1, so 1.45 shows that the bubble has carried it up. The tap
        // on the balloon came before this check and must have changed nothing.
        Assert.Equal(1.45f, Thing("Rock").Position.Y, 0.2f);

        player.Tap(Thing("Bow").Position);
        player.Wait(2);
        Assert.True(!Thing("Bubble/Balloon").IsOn && Thing("Rock").Position.Y < -2);
    }

    [Fact]
    public void ARockBlockFallsOnlyWhileItIsInView()
    {
        var player = OpenBox("/Rock: {prefab: pin/Boulder, at: [4, -5.5], RockBlock: {rb: .}}");
        player.Wait(1);
        // Out of view the rock must keep its height; once the camera has moved down to -3, the
        // same rock must sink to about -8.1.
        Assert.Equal(-5.5f, Thing("Rock").Position.Y, 0.02f);

        CameraShake.Instance.Object.Position = new(0, -3);
        player.Wait(2);
        Assert.Equal(-8.1f, Thing("Rock").Position.Y, 0.15f);
    }
}
