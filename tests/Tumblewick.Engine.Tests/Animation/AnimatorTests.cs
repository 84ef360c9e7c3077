/*
 * Plays animations written as inline text and checks the objects they move at chosen moments. Box
 * is the shared example: Open leads on to Bob, which loops, and Close runs only when triggered.
 * The tests move time on through Seconds, so the expected values can be worked out from the keys.
 */
namespace Tumblewick.Engine.Tests.Animation;

public sealed class AnimatorTests : EngineTest
{
    private const string Box = """
        at: [0, 2]
        Animator:
          start: Open
          states:
            Open: {time: 1, Lid.rotation: [0, 90, 60], opacity: {0: 0, 0.5 In: 1}, next: Bob}
            Bob: {time: 1, loop: true, +y: [0, 1, 0]}
            Close: {time: 0.5, Lid.rotation: 0, Lid.active: {0.25: false}, events: {0.5: Hide}}
        /Lid: [0, 0]
        """;

    [Fact]
    public void ACopyPlaysItsOwnStatesInTurnAndStartsOverWhenShownAgain()
    {
        var template = Create("active: false\n" + Box);
        var box = template.Copy(null);
        var (lid, animator) = (box.Children[0], box.Require<Animator>());
        box.Show();
        Seconds(0.25f);
        // Three keys spread over one second put 90 degrees at 0.5, so a quarter second is halfway
        // there.
        Assert.Equal(45, lid.LocalRotation, 1);
        Assert.Equal(0.25f, box.Opacity, 2);
        Seconds(2.25f);
        // After 2.5 seconds Bob is halfway through its second round, where it adds 1 to the height
        // of 2.
        Assert.Equal(3, box.Position.Y, 2);

        animator.Trigger("Close");
        Assert.Equal(2, box.Position.Y, 3);
        Seconds(0.25f);
        // Triggering the state already playing must not restart it, or the Hide event would not be
        // reached a quarter second later.
        animator.Trigger("Close");
        Assert.Equal(30, lid.LocalRotation, 1);
        Seconds(0.25f);
        Assert.False(box.IsOn || lid.IsOn);
        box.Show();
        Assert.Equal(("Open", 0, 0), (animator.State, box.Opacity, template.Children[0].LocalRotation));
    }

    [Theory]
    [InlineData("realTime: true", 1)]
    [InlineData("realTime: false", 0)]
    [InlineData("realTime: true, enabled: false", 0)]
    public void OnlyAnEnabledAnimatorOnRealTimeMovesWhileTheGameStandsStill(string settings, float x)
    {
        var thing = Create($"Animator: {{{settings}, start: Go, states: {{Go: {{time: 0.5, x: 1}}}}}}");
        Clock.Scale = 0;
        Seconds(1);
        Assert.Equal(x, thing.Position.X, 3);
    }

    [Fact]
    public void UnknownNamesAreErrors()
    {
        Create(Box).Require<Animator>().Trigger("Shut");
        Create(Box.Replace("Lid.active", "Lad.active"));
        Assert.Equal(["inline:1: Object (Animator) has no state 'Shut'", "inline:7: there is no object named 'Lad'"], Log.TakeErrors().Distinct());
        Assert.Throws<ContentException>(() => Create(Box.Replace("+y", "+z")));
    }
}
