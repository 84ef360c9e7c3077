/*
 * Tests how presses, drags and keys reach buttons, images, a scrollbar and a text field. The tests
 * create the same Page, send input through Pointer and Keys, and run frames so that the widgets
 * take it in. A click on a button shows an object under Marks, and Marked reads back which ones
 * are on.
 */
namespace Tumblewick.Engine.Tests.Widgets;

public sealed class WidgetInputTests : EngineTest
{
    /// <summary>
    /// Widgets further down the canvas lie above earlier ones, so High covers part of Low. The
    /// camera stands at x = 20: a press at (2, 2) finds InWorld, which is (1, 1) away from it.
    /// </summary>
    private const string Page = """
        /Camera: {Camera: {size: 2.5}, at: [20, 0]}
        /InWorld: {at: [21, 1], Button: {size: 0.4, onClick: World.Show}}
        /Canvas:
          Canvas:
          /Low: {Button: {size: 2, onClick: LowMark.Show}}
          /High: {at: [1, 0], Button: {size: 1, onClick: HighMark.Show}}
          /Off: {at: [-1, 0], Button: {size: 1, interactable: false, onClick: HighMark.Show}}
          /Cover: {at: [0, -1], Image: {size: 1, blocks: true}}
          /Veil: {at: [0, 1], Image: {size: 1}}
          /Bar: {at: [-2.5, 0], Scrollbar: {size: [0.4, 5], handleLength: 1}}
          /Field: {at: [0, -3], TextField: {label: .}, Text: {box: [2, 0.5]}}
        /Marks: {/LowMark: {active: false}, /HighMark: {active: false}, /World: {active: false}}
        """;

    /// <summary>
    /// Off and Cover take the press without a mark, while Veil, which does not block, lets it
    /// through to Low.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "LowMark", true)]
    [InlineData(0.8f, 0, "HighMark", true)]
    [InlineData(-0.8f, 0, "", true)]
    [InlineData(0, -0.8f, "", true)]
    [InlineData(0, 0.8f, "LowMark", true)]
    [InlineData(2, 2, "World", true)]
    [InlineData(2, 4, "", false)]
    public void APressGoesToTheTopmostWidgetAndNoFurther(float x, float y, string marked, bool taken)
    {
        var page = Create(Page);
        Drag(new(x, y), new(x, y));
        Assert.Equal((marked, taken), (Marked(page), Pointer.TakenByWidget));
    }

    [Fact]
    public void APressThatLeavesItsButtonOrOutlivesItIsNoClick()
    {
        var page = Create(Page);
        Drag(new(1, 0), new(0, 0));
        Pointer.Send(TouchPhase.Down, new(1, 0));
        Frames(1);
        // The button disappears while it is held, so the release must not count as its click.
        page.Find("Canvas/High")!.Hide();
        Pointer.Send(TouchPhase.Up, new(1, 0));
        Frames(1);
        Assert.Equal("", Marked(page));
    }

    [Fact]
    public void AButtonSwellsAndSinksWithoutTouchingItsScale()
    {
        var button = Create(Page).Find("Canvas/High")!;
        Pointer.Send(TouchPhase.Move, new(1, 0));
        Frames(20);
        Assert.True(button.DrawScale > 1);
        Pointer.Send(TouchPhase.Down, new(1, 0));
        Frames(20);
        Assert.True(button.DrawScale < 1);
        Assert.Equal(Vector2.One, button.LocalScale);
    }

    [Fact]
    public void AScrollbarFollowsADragThatStraysFromIt()
    {
        var values = new List<float>();
        Create(Page).GetBelow<Scrollbar>()!.Changed += values.Add;
        Drag(new(-2.5f, 1), new(1, -4));
        // A handle of 1 on a bar of 5 has 4 to travel, from y = 2 to -2. The press at y = 1 gives
        // 1 / 4, and the drag to -4 is held at 1.
        Assert.Equal([0.25f, 1], values);
    }

    [Fact]
    public void ATextFieldTakesKeysUntilAPressElsewhere()
    {
        var field = Create(Page).GetBelow<TextField>()!;
        Drag(new(0, -3), new(0, -3));
        Keys.SendText("123");
        Frames(1);
        Keys.Send("Backspace");
        Drag(new(0, -3), new(0, -3));
        // This press hits no widget and ends the typing, so the 9 is lost.
        Drag(new(2, 4), new(2, 4));
        Keys.SendText("9");
        Frames(1);
        Assert.Equal(("12", "12"), (field.Value, field.Label.Value));
    }

    private static string Marked(SceneObject page) => string.Concat(page.Find("Marks")!.Children.Where(mark => mark.IsOn).Select(mark => mark.Name));

    private static void Drag(Vector2 from, Vector2 to)
    {
        foreach (var (phase, at) in new[] { (TouchPhase.Down, from), (TouchPhase.Move, to), (TouchPhase.Up, to) })
        {
            Pointer.Send(phase, at);
            // A frame after each phase lets the widgets see press, move and release one by one.
            Frames(1);
        }
    }
}
