/*
 * Checks that a press and release sent between two frames are both noticed, at the place of the
 * click.
 */
using Vesk.Engine.Input;

namespace Vesk.Engine.Tests.Input;

public sealed class InputStateTests
{
    [Fact]
    public void AClickFasterThanAFrameIsSeenWhereItHappened()
    {
        using var world = new TestWorld();
        var input = world.Add().App.Input;
        input.Send(new MouseMoved(new(10, 10), Vector2.Zero));
        input.Send(new MouseButtonChanged(MouseButton.Left, Down: true));
        input.Send(new MouseButtonChanged(MouseButton.Left, Down: false));
        input.Send(new MouseMoved(new(500, 500), Vector2.Zero));

        // The queued events are spread over frames: press first, release next. The later move to
        // 500, 500 must not overtake either of them.
        world.Step();
        Assert.Equal((true, new Vector2(10, 10)), (input.MouseButtons.WasPressed(MouseButton.Left), input.MousePosition));
        world.Step();
        Assert.Equal((true, new Vector2(10, 10)), (input.MouseButtons.WasReleased(MouseButton.Left), input.MousePosition));
    }
}
