/*
 * Tests that tweens reach their targets in game time, stop when cancelled or when their object is
 * destroyed, and follow a path evenly. Expected positions are worked out from the share of the
 * duration that has passed.
 */
namespace Tumblewick.Engine.Tests.Tweens;

public sealed class TweenTests : EngineTest
{
    [Fact]
    public void TweensOfTwoAxesRunSideBySideInGameTimeAndEndOnTheirTargets()
    {
        var child = Create("{at: [1, 0], scale: 2, /Child: [0, 0]}").Children[0];
        var across = child.MoveX(5, 1);
        child.MoveLocalY(3, 0.5f);
        Seconds(0.5f);
        // The child starts at world x = 1, so halfway to 5 is 3. Its local y of 3 becomes 6 in the
        // world through the parent's scale of 2.
        Assert.Equal(3, child.Position.X, 3);
        Clock.Scale = 0;
        Seconds(1);
        Assert.True(across.IsRunning);
        Clock.Scale = 1;
        Seconds(0.5f);
        Assert.Equal((new Vector2(5, 6), false), (child.Position, across.IsRunning));
    }

    [Fact]
    public void ATweenEndsWhenCancelledOrWithItsObject()
    {
        var things = Enumerable.Range(0, 3).Select(_ => SceneObject.Create("Thing")).ToArray();
        var tweens = Array.ConvertAll(things, thing => thing.MoveX(1, 1));
        things[0].CancelTweens();
        things[1].Destroy();
        things[2].Hide();
        Seconds(0.5f);
        Assert.Equal([false, false, true], tweens.Select(tween => tween.IsRunning));
        // The hidden object's tween was still running. Cancelling leaves it at 0.5, halfway,
        // rather than moving it to the target.
        Tween.CancelAll();
        Seconds(1);
        Assert.Equal([0, 0, 0.5f], things.Select(thing => MathF.Round(thing.Position.X, 3)));
    }

    [Fact]
    public void APathSetsOutTowardsItsThirdPointAtAnEvenPace()
    {
        var thing = SceneObject.Create("Thing");
        thing.MoveAlong([new(0, 0), new(4, 2), new(0, 2), new(4, 0)], 1);
        var places = new List<Vector2> { default };
        for (var i = 0; i < 60; i++)
        {
            Frames(1);
            places.Add(thing.Position);
        }
        var steps = places.Zip(places.Skip(1), Vector2.Distance).ToList();
        // From (0, 0) the third point, (0, 2), lies straight up, so the first step must be steep.
        Assert.True(places[1].Y > 5 * places[1].X);
        Assert.InRange(steps.Max() / steps.Min(), 1, 1.02);
        Assert.Equal(new Vector2(4, 0), places[^1]);
    }
}
