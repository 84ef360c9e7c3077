/*
 * Turns the wheel once and steps through sixty frames, in which the pinch must show as two touches
 * centred on the pointer and then let go.
 */
using Tumblewick.Desktop.Window;

namespace Tumblewick.Desktop.Tests.Window;

public sealed class WheelPinchTests : EngineTest
{
    [Theory]
    [InlineData(5, 2)]
    [InlineData(-5, 0.5f)]
    public void TheWheelPinchesAboutThePointerAndPressesNothing(float notches, float growth)
    {
        var pinch = new WheelPinch();
        List<float> spreads = [];
        pinch.Turn(notches, new Vector2(1, 2));
        for (var frame = 0; frame < 60; frame++)
        {
            Runtime.Step();
            pinch.Step();
            Assert.False(Pointer.Pressed || Pointer.Released);
            // A frame without exactly two touches has no spread to measure.
            if (Pointer.Touches is not [var one, var other]) continue;
            Assert.InRange(Vector2.Distance(new(1, 2), (one.ScreenPosition + other.ScreenPosition) / 2), 0, 1e-4f);
            spreads.Add(Vector2.Distance(one.ScreenPosition, other.ScreenPosition));
        }

        Assert.Equal(growth, spreads[^1] / spreads[0], 0.02f);
        Assert.Empty(Pointer.Touches);
    }
}
