/*
 * Checks InputState directly, without a host. The setters record what the devices report, and
 * BeginFrame turns that into what the getters show for one frame: edges, eased axes and touch
 * phases. Each test therefore sets some state, begins a frame and then reads, and a change read
 * before the next BeginFrame would not be seen as intended.
 */
using System.Numerics;
using Offroad.Engine.Input;

namespace Offroad.Engine.Tests.Input;

public sealed class InputStateTests
{
    /// <summary>
    /// The step of a sixtieth of a second sets how far the axes ease per call.
    /// </summary>
    private static void Frame(InputState input) => input.BeginFrame(1 / 60f);

    [Fact]
    public void PressedAndReleasedHoldForExactlyOneFrame()
    {
        var input = new InputState();
        input.SetKey(Key.Escape, true);
        Frame(input);
        Assert.True(input.GetKeyDown(Key.Escape));
        Assert.True(input.GetKey(Key.Escape));
        Frame(input);
        Assert.False(input.GetKeyDown(Key.Escape));
        Assert.True(input.GetKey(Key.Escape));
        input.SetKey(Key.Escape, false);
        Frame(input);
        Assert.True(input.GetKeyUp(Key.Escape));
        Frame(input);
        Assert.False(input.GetKeyUp(Key.Escape));
    }

    [Theory]
    [InlineData(Key.D, "Horizontal", 1f)]
    [InlineData(Key.Right, "Horizontal", 1f)]
    [InlineData(Key.A, "Horizontal", -1f)]
    [InlineData(Key.W, "Vertical", 1f)]
    [InlineData(Key.Down, "Vertical", -1f)]
    public void AxesEaseTowardsAHeldDirectionAndBackToRest(Key key, string axis, float direction)
    {
        var input = new InputState();
        input.SetKey(key, true);
        Frame(input);
        var first = input.GetAxis(axis);
        Assert.Equal(direction, input.GetAxisRaw(axis));
        // The raw axis jumps to its full value at once, while the eased one has only begun to
        // move.
        Assert.True(MathF.Abs(first) is > 0f and < 0.2f, $"first frame {first}");
        // Half a second is enough to arrive, and the comparison is exact, so easing must end on
        // the target and not merely approach it.
        for (var i = 0; i < 30; i++) Frame(input);
        Assert.Equal(direction, input.GetAxis(axis));
        input.SetKey(key, false);
        for (var i = 0; i < 30; i++) Frame(input);
        Assert.Equal(0f, input.GetAxis(axis));
    }

    [Fact]
    public void TheMouseIsTouchZeroWhileItsButtonIsDown()
    {
        var input = new InputState();
        input.SetMousePosition(new Vector2(100, 100));
        Frame(input);
        Assert.Equal(0, input.TouchCount);

        input.SetMouseButton(0, true);
        Frame(input);
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);
        input.SetMousePosition(new Vector2(110, 95));
        Frame(input);
        var moved = input.GetTouch(0);
        // The movement is counted from the previous frame: 110 - 100 = 10 and 95 - 100 = -5.
        Assert.Equal((TouchPhase.Moved, new Vector2(10, -5)), (moved.Phase, moved.DeltaPosition));
        Assert.Equal(10f, input.GetAxis("Mouse X"));
        Assert.Equal(5f, input.GetAxis("Mouse Y")); // screen y grows downwards, the axis grows upwards
        Frame(input);
        Assert.Equal(TouchPhase.Stationary, input.GetTouch(0).Phase);
        input.SetMouseButton(0, false);
        Frame(input);
        // The touch stays readable for one frame after the release, so that a game can react to
        // its end, and is gone in the next.
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
        Frame(input);
        Assert.Equal(0, input.TouchCount);
    }
}
