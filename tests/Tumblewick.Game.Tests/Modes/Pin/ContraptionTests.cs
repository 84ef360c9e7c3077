/*
 * Plays ropes, portals and sliding pads on an open floor and checks positions and body states
 * after simulated time. The constructor opens the floor before each case, since xUnit makes a new
 * instance per case. Each test then adds its things from YAML text, drives the player and reads
 * the bodies.
 */
namespace Tumblewick.Game.Tests.Modes.Pin;

public sealed class ContraptionTests : DraftTest
{
    private const string Portals = """
        /In: {prefab: pin/Portal, with: {twin: Out}, at: [-2, 1]}
        /Out: {prefab: pin/Portal, with: {twin: In}, at: [2, 5]}
        """;

    public ContraptionTests() => OpenFloor();

    [Fact]
    public void AFreeRopeLosesSevenSegmentsAboutTheCutAndIsCutOnlyOnce()
    {
        var rope = Place<Rope>("Rope", 0, 3, "with: {load: ~, end: [0, -2.39]}");
        var links = rope.Object.GetAllBelow<Body>();
        // The first stroke crosses link 5 and kills links 2 to 8, three on either side. The second
        // crosses link 0, which must stay live because the rope is already cut.
        foreach (var link in new[] { links[5], links[0] })
            Player.Stroke([link.Position - new Vector2(0.5f, 0), link.Position + new Vector2(0.5f, 0)], 0);
        Assert.Equal("110000000111", string.Concat(links.Select(link => link.IsLive ? 1 : 0)));
    }

    [Fact]
    public void ALoadThatIsAttachedBeforeTheRopesFirstFrameHangsOnIt()
    {
        var load = Add("{at: [0, 1], Body: , CircleCollider: 0.1}").Require<Body>();
        Place<Rope>("Rope", 0, 3, "with: {load: ~, end: [0, -2]}").Attach(load);
        Player.Wait(2);
        Assert.Equal(1, load.Position.Y, 0.1f);
    }

    [Fact]
    public void APortalLetsACrowdOutOneByOneAndTakesNoneOfItBack()
    {
        Add(Portals);
        // Eight balls queue one unit apart above the entrance at x -2. Ending beyond x 1 means
        // that each came out at the twin near x 2 and did not go back.
        var balls = Enumerable.Range(0, 8).Select(i => Add($"{{at: [-2, {2 + i}], layer: Enemy, Body: {{velocity: [0, -10]}}, CircleCollider: 0.3}}")).ToList();
        Player.Wait(4);
        Assert.All(balls, ball => Assert.True(ball is { IsActive: true, Position.X: > 1 }));
    }

    [Fact]
    public void WhatIsInsideAPortalWhenTheLevelEndsDoesNotStayFrozen()
    {
        var pair = Add(Portals);
        var ball = Add("{at: [-2, 1.5], Body: , CircleCollider: 0.1}").Require<Body>();
        Player.WaitFor("the swallow", () => ball.IsKinematic);
        pair.Destroy();
        Assert.False(ball.IsKinematic);
    }

    [Theory]
    [InlineData("[2, 2]", 1, -0.8f, 1, 1.5f)]
    [InlineData("[0.5, 3]", 2, 1, 0.25f, 2)]
    [InlineData("[0, 2]", 1, 2, 0, 2)]
    public void APadKeepsToItsTrack(string end, float right, float up, float x, float y)
    {
        // The pad takes the finger's coordinate along the track's longer axis, not the nearest
        // point. On the track to [2, 2], a finger at (1, 0.2) puts it at (1, 1.5); on the one to
        // [0, 2], a finger at height 3 leaves it at the end.
        var pad = Place<MoveablePad>("Pad", 0, 0, $"with: {{a: [0, 1], b: {end}}}");
        var finger = new Vector2(right, 1 + up);
        Player.Step();
        Player.Stroke([new(0, 1), finger], 1.5f);
        Player.Wait(0.5f);
        Assert.InRange(Vector2.Distance(pad.rb.Position, new(x, y)), 0, 0.05f);
    }
}
