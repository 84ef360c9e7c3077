/*
 * Runs small physics scenes written as YAML and checks where bodies end up and which callbacks
 * their objects receive. Build sets the scene that At and Listen search, so it has to come first;
 * Listen attaches a recorder before Run steps the engine. Expected positions follow from the sizes
 * and speeds in the YAML, with tolerances for the solver. Any error left in the log fails the test
 * when it is disposed.
 */
namespace Tumblewick.Engine.Tests.Physics;

public sealed class PhysicsTests : IDisposable
{
    private const string Floor = "/Floor: {at: [0, -0.5], BoxCollider: [20, 1]}\n";
    private SceneObject scene = null!;

    public PhysicsTests() => Runtime.Start(new Host());

    public void Dispose() => Assert.Empty(Log.TakeErrors());

    [Fact]
    public void AFallingBodyReportsItsFirstTouchOnceEvenIfItTurnsRound()
    {
        // The capsule is 1 high, so its underside starts at 2 and falls 2 units to the floor's top
        // at 0, landing after about 0.45 seconds, within the first run.
        Build(Floor + "/Ball: {at: [0, 2.5], Body: {mass: 2, gravityScale: 2}, CapsuleCollider: [2, 1]}");
        var ball = Listen("Ball");
        Run(1);
        ball.Object.LocalScale = new(-1, 1);
        Run(1);

        Assert.Equal(["contact Floor"], ball.Heard);
        // From v = sqrt(2gh) with doubled gravity: sqrt(2 * 19.62 * 2) is about 8.9. Stopping a
        // mass of 2 takes an impulse of about 17.7, just under the upper bound of 2.1 times the
        // speed.
        var speed = MathF.Sqrt(2 * 2 * 9.81f * 2);
        Assert.InRange(ball.First.RelativeVelocity.Y, speed - 0.5f, speed + 0.5f);
        Assert.InRange(ball.First.Impulse, speed * 0.9f, speed * 2.1f);
        Assert.Equal(0, ball.First.Point.Y, 0.1f);
        Assert.Equal(1, ball.First.Normal.Y, 0.01f);
    }

    [Fact]
    public void AKinematicWalkerEntersAndLeavesAStaticTrigger()
    {
        // Post fills the same space as Gate but is solid; the kinematic walker must pass through
        // it without hearing a contact. At speed 2 it covers 4 units, entering at about x = 1.2
        // and leaving at 2.8.
        Build("/Gate: {at: [2, 0], BoxCollider: {isTrigger: true}}\n/Post: {at: [2, 0], BoxCollider: {}}\n/Walker: {Body: {kind: Kinematic, velocity: [2, 0]}, CircleCollider: 0.3}");
        var (gate, walker) = (Listen("Gate"), Listen("Walker"));
        Run(2);

        Assert.Equal(["enter Walker", "exit Walker"], gate.Heard);
        Assert.Equal(["enter Gate", "exit Gate"], walker.Heard);
        Assert.Equal(4, walker.Object.Position.X, 0.05f);
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("hidden")]
    [InlineData("spent")]
    public void ASleeperFallsWhenItsSupportGoes(string how)
    {
        // The box rests at 0.1 + 0.5 = 0.6, half the shelf's thickness plus half its own height. A
        // free fall of one second then drops it about 4.9, well past -3.
        Build("/Shelf: {layer: Prop, Body: Kinematic, BoxCollider: [2, 0.2]}\n/Box: {at: [0, 0.62], layer: Prop, Body: {}, BoxCollider: {}}");
        Run(2);
        Assert.Equal(0.6f, At("Box").Y, 0.05f);
        var shelf = scene.Find("Shelf")!;
        if (how == "moved")
            shelf.Position = new(5, 0);
        else if (how == "hidden")
            shelf.Hide();
        else
            shelf.Layer = 20;
        Run(1);

        Assert.True(At("Box").Y < -3);
    }

    [Fact]
    public void ABodyFollowsItsNewParentAndACopyKeepsItsSettings()
    {
        // The polygon is concave, with a notch in its underside reaching up to 0.2 at x = 0. The
        // point (0, -2.9) lies in that notch, so a collider filled out to its convex hull, in the
        // post or its copy, would be found there.
        Build("/Bird: {}\n/Load: {Body: {gravityScale: 0}, CircleCollider: 0.2}\n/Post: {at: [0, -3], Body: Static, PolygonCollider: [[-1, 0], [0, 0.2], [1, 0], [0, 1]]}");
        Run(0.1f);
        scene.Find("Load")!.SetParent(scene.Find("Bird"));
        scene.Find("Bird")!.Position = new(3, 1);
        var post = scene.Find("Post")!.Copy(scene);
        Run(0.5f);

        Assert.Equal("Load", World.OverlapPoint(new(3, 1))?.Object.Name);
        Assert.Equal(new(0, -3), post.Position);
        Assert.Null(World.OverlapPoint(new(0, -2.9f)));
    }

    [Fact]
    public void BothSidesHearOfATouchEvenIfTheFirstSwitchesItselfOff()
    {
        Build("/A: {Body: {gravityScale: 0, velocity: [5, 0]}, CircleCollider: 0.2}\n/B: {at: [1, 0], Body: {gravityScale: 0}, CircleCollider: 0.2}");
        Listener[] both = [Listen("A"), Listen("B")];
        both[0].Vanishes = both[1].Vanishes = true;
        Run(1);

        // The order comes from the array, A's list before B's, and does not show which side was
        // told first.
        Assert.Equal(["contact B", "contact A"], both.SelectMany(each => each.Heard));
    }

    [Fact]
    public void RaysComeNearestFirstKeepToTheirMaskAndHitWhatTheyStartIn()
    {
        // Along the x axis Near begins at 3 - 1 = 2, half its width before its centre, while Here
        // contains the ray's start and so counts as distance 0.
        Build("/Far: {at: [6, 0], layer: Ground, EdgeCollider: [[0, -1], [0, 1]]}\n/Near: {at: [3, 0], CapsuleCollider: [2, 1]}\n/Here: {BoxCollider: {isTrigger: true}}");

        Assert.Equal(["Here 0", "Near 2", "Far 6"], World.RaycastAll(default, Vector2.UnitX, 10).Select(hit => $"{hit.Collider.Object.Name} {hit.Distance:0}"));
        Assert.Equal("Far", World.Raycast(default, Vector2.UnitX, 10, LayerMask.Of(8))?.Collider.Object.Name);
        // With no direction and no length, only a collider containing the start can be hit.
        Assert.Equal("Near", World.Raycast(new(3, 0), default, 0)?.Collider.Object.Name);
        Assert.Equal("Far", World.OverlapBox(new(5.9f, 0), new(0.3f))?.Object.Name);
    }

    [Theory]
    [InlineData("HingeJoint: {connectedBody: Hook, anchor: [-2, 0]}")]
    [InlineData("DistanceJoint: {connectedBody: Hook, maxDistanceOnly: true}")]
    public void AJointHoldsUntilItsOtherBodyGoes(string joint)
    {
        // The load starts 2 to the side of the hook, swings down and is brought to rest by its
        // drag 2 below it. The hinge anchor of -2 is in the load's own space, which puts the pivot
        // on the hook.
        Build($"/Hook: {{Body: Static}}\n/Load: {{at: [2, 0], Body: {{linearDrag: 3}}, CircleCollider: 0.2, {joint}}}");
        Run(6);
        Assert.True(Vector2.Distance(At("Load"), new(0, -2)) < 0.1f);
        scene.Find("Hook")!.Hide();
        Run(1);

        Assert.True(At("Load").Y < -3);
    }

    [Fact]
    public void MoveToCarriesItsLoadAndThenStands()
    {
        Build("/Pad: {Body: Kinematic, BoxCollider: {size: [2, 0.2], friction: 4}}\n/Box: {at: [0, 0.62], Body: {}, BoxCollider: {}}");
        Run(1);
        // A hundred steps of 0.01 bring the pad to x = 1. The run after the loop gives no new
        // target, so any leftover velocity would carry the pad past the tight tolerance.
        for (var frame = 1; frame <= 100; frame++)
        {
            scene.Find("Pad")!.Require<Body>().MoveTo(new(frame * 0.01f, 0));
            Runtime.Step();
        }
        Run(1);

        Assert.Equal(1, At("Pad").X, 0.001f);
        Assert.Equal(1, At("Box").X, 0.2f);
    }

    [Fact]
    public void APressGoesToTheListenerUnderItAndEndsThereWhereverItIsLifted()
    {
        // Scenery covers every point pressed but has no listener, so it must not swallow the press
        // at the origin, which Pin's left edge at -0.1 just takes in. The second press starts
        // outside Pin, so lifting it over Pin must add nothing.
        Build("/Scenery: {BoxCollider: [9, 9]}\n/Pin: {at: [0.4, 0], layer: Touch, BoxCollider: {isTrigger: true}}");
        var pin = Listen("Pin");
        Pointer.Send(TouchPhase.Down, default);
        Pointer.Send(TouchPhase.Up, new(2, 2));
        Pointer.Send(TouchPhase.Down, new(2, 2));
        Pointer.Send(TouchPhase.Up, default);
        Run(0.2f);

        Assert.Equal(["down", "up"], pin.Heard);
    }

    private static void Run(float seconds)
    {
        // A part of a frame counts as a whole one, so the run is never shorter than asked.
        for (var frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
            Runtime.Step();
    }

    private void Build(string yaml) => scene = Prefab.Parse(yaml).Create(null);

    private Vector2 At(string name) => scene.Find(name)!.Position;

    private Listener Listen(string name) => scene.Find(name)!.Add(new Listener());

    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Overwritten by each contact, so it is the first one only while Heard holds a single
        /// contact.
        /// </summary>
        public Contact First { get; private set; }

        public bool Vanishes { get; set; }

        protected override void OnContactEnter(in Contact contact)
        {
            Heard.Add("contact " + contact.Other.Object.Name);
            First = contact;
            // Switches the object off from inside the callback, while the other side may still be
            // waiting for its own.
            Object.SetActive(!Vanishes);
        }

        protected override void OnContactExit(in Contact contact) => Heard.Add("parted " + contact.Other.Object.Name);

        protected override void OnTriggerEnter(Collider other) => Heard.Add("enter " + other.Object.Name);

        protected override void OnTriggerExit(Collider other) => Heard.Add("exit " + other.Object.Name);

        protected override void OnPointerDown() => Heard.Add("down");

        protected override void OnPointerUp() => Heard.Add("up");
    }
}
