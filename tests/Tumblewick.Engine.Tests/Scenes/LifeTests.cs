/*
 * Tests the life of scene objects and their components: hook order, faults, sequences and delayed
 * calls, scaled and real time, copying, and placement under odd parents. Most tests build objects
 * from YAML, advance the game with Frames or Seconds from the base class, and then read what was
 * recorded. Diary, the component at the end, adds a word to Entries per hook, so a single list
 * shows both which hooks ran and in what order. Its public fields are filled from the YAML, and
 * two of them make a hook throw.
 */
namespace Tumblewick.Engine.Tests.Scenes;

public sealed class LifeTests : EngineTest
{
    [Fact]
    public void HooksRunInOrderAndOnlyOnceTheObjectIsActive()
    {
        var top = Create("{active: false, /Child: {Diary: }}");
        var diary = top.GetBelow<Diary>()!;
        Frames(1);
        Assert.Empty(diary.Entries);

        // The two frames give "first update" and then a plain "update", since the first-run hook
        // comes just before the first update.
        top.Show();
        Frames(2);
        // No frame passes between Hide and Show, yet both leave an entry. Being enabled again
        // repeats neither "created" nor "first".
        top.Hide();
        top.Show();
        Frames(1);
        top.Destroy();
        Frames(1);

        Assert.Equal("created enabled first update update disabled enabled update disabled destroyed", string.Join(' ', diary.Entries));
        // A component or object converts to false once destroyed, though the C# reference is still
        // there.
        Assert.False(diary || top);
    }

    [Fact]
    public void AFaultIsLoggedWithItsPathAndTheFrameGoesOn()
    {
        // Bad stands before Good, so Good's "update" entry shows that the exception did not cut
        // the frame short.
        var top = Create("{/Bad: {Diary: {fails: true}}, /Good: {Diary: }}");
        Frames(1);

        Assert.Contains("Object/Bad", Assert.Single(Log.TakeErrors()));
        Assert.Contains("update", top.Find("Good")!.Require<Diary>().Entries);
    }

    [Fact]
    public void AContentFaultWhileASceneIsCreatedEndsTheLoadWithItsLine()
    {
        // The draft takes the place of a scene file. The fault sits after the line break, hence
        // the 2 in the expected message.
        ContentFiles.Drafts["scenes/Damaged.yaml"] = "/Fine: {Diary: }\n/Damaged: {Diary: {misread: true}}";
        try
        {
            Assert.StartsWith("content/scenes/Damaged.yaml:2: ", Assert.Throws<ContentException>(() => Scene.Load("Damaged")).Message);
        }
        finally
        {
            ContentFiles.Drafts.Clear();
        }

        // Later on, the same fault costs only its component.
        Create("{Diary: {misread: true}}");
        Assert.Single(Log.TakeErrors());
    }

    [Fact]
    public void SwitchingOffEndsASequenceButOnlyDestructionEndsADelayedCall()
    {
        var (hidden, destroyed) = (Create("Diary:").Require<Diary>(), Create("Diary:").Require<Diary>());
        var notes = new List<string>();
        // "began" must be noted inside Run itself, because Hide follows before any frame has
        // passed.
        hidden.Run(Steps(notes));
        hidden.After(0.5f, () => notes.Add("call"));
        destroyed.After(0.5f, () => notes.Add("call of the destroyed"));

        hidden.Object.Hide();
        hidden.Object.Show();
        destroyed.Object.Destroy();
        Seconds(2);

        Assert.Equal(["began", "call"], notes);
    }

    [Fact]
    public void GameTimeHasAScaleAndRealTimeHasNone()
    {
        var notes = new List<string>();
        // At scale 0 the real second runs out but the game-time wait that follows cannot. Back at
        // scale 1, half a second is 30 frames: 29 are too few and one more ends it.
        Clock.Scale = 0;
        Create("Diary:").Require<Diary>().Run(Steps(notes));
        Seconds(2);
        Assert.Equal(["began", "real"], notes);

        Clock.Scale = 1;
        Frames(29);
        Assert.DoesNotContain("game", notes);
        Frames(1);
        Assert.Contains("game", notes);
    }

    [Fact]
    public void ACopyPointsInwardReferencesAtItselfAndLeavesTheOthers()
    {
        var top = Create("""
            /Outside: [0, 0]
            /Template:
              active: false
              Diary: {friends: [Inside, Outside], onDone: Inside.Hide}
              /Inside: [1, 2]
            """);
        var copy = top.Find("Template")!.Copy(top);
        var diary = copy.Require<Diary>();
        diary.onDone.Raise();

        Assert.Equal([copy.Children[0], top.Find("Outside")!], diary.friends);
        // Raising the copy's event hid the copy's own Inside. IsOn is an object's own switch, so
        // the template's Inside still reads true under its inactive parent.
        Assert.False(copy.Children[0].IsOn);
        Assert.True(top.Find("Template/Inside")!.IsOn);
    }

    [Theory]
    [InlineData("[-2, 1]")]
    [InlineData("[0, 0]")]
    public void AMirroredOrVanishedParentKeepsAChildsPlaceFinite(string scale)
    {
        var parent = Create($"{{at: [3, 1], scale: {scale}}}");
        var child = Create("{at: [1, 1], rotation: 30}");
        child.SetParent(parent);
        // A parent of scale 0 maps every local place to one point, so (5, 5) can be reached only
        // after it has an extent again.
        parent.LocalScale = new(-2, 1);
        child.Position = new(5, 5);

        Assert.Equal(new Vector2(5, 5), child.Position);
        Assert.True(float.IsFinite(child.Rotation + child.Scale.X + child.Scale.Y));
    }

    private static Sequence Steps(List<string> notes)
    {
        notes.Add("began");
        yield return Wait.RealSeconds(1);
        notes.Add("real");
        yield return Wait.Seconds(0.5f);
        notes.Add("game");
    }
}

public sealed class Diary : Component
{
    public bool fails, misread;
    public List<SceneObject> friends = [];
    public AuthoredEvent onDone = AuthoredEvent.None;

    public List<string> Entries { get; } = [];

    /// <summary>
    /// The throw happens while the argument is evaluated, so a failed hook leaves no entry.
    /// </summary>
    protected override void OnCreated() => Entries.Add(misread ? throw Object.Error("not what was meant") : "created");

    protected override void OnEnabled() => Entries.Add("enabled");

    protected override void OnFirstRun() => Entries.Add("first");

    protected override void OnUpdate() => Entries.Add(fails ? throw new InvalidOperationException() : "update");

    protected override void OnDisabled() => Entries.Add("disabled");

    protected override void OnDestroyed() => Entries.Add("destroyed");
}
