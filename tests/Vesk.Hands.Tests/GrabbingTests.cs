/*
 * Checks how hands, sockets, doors, drawers and buttons behave on the shared Workbench scene. The
 * base constructor builds that scene first, then this one adds a VrPlayer and counts the socket's
 * grabs in takes. The test framework makes a new instance for each test, so both counters start at
 * zero. Most checks let the world run first, because sockets and mechanisms react as frames pass.
 */
namespace Vesk.Hands.Tests;

public sealed class GrabbingTests : Workbench
{
    private readonly VrPlayer player;
    private int takes;

    public GrabbingTests()
    {
        player = new VrPlayer(app);
        socket.grabbed.Bind((_, _) => takes++);
    }

    [Fact]
    public void ASocketTakesWhatFitsAndGivesItBackOnlyWhileItMayBeUsed()
    {
        // The cannula's tag is not the "Mask" that the socket's filter asks for, so it is refused.
        Place(cannula.Object);
        Assert.Null(socket.Held);

        Place(mask.Object);
        // Offers the mask again while it is already held; takes staying at 1 shows that this does
        // not count as a second grab.
        app.Do(() => socket.TryGrab(mask));
        world.Run(1);
        Assert.Equal((socket, socket.Object.Position, 1), (mask.Socket, mask.Object.Position, takes));

        socket.CanInteract = false;
        player.Grab(mask.Object);
        Assert.Null(player.Held);
        player.Release();

        socket.CanInteract = true;
        player.Grab(mask.Object);
        player.CarryTo(new Vector3(0, 1, 1.6f));
        player.Release();
        world.Run(1);
        Assert.Null(socket.Held);
        // The table's top is at 0.75 + 0.05 = 0.80 and the mask is 0.04 high, so its centre comes
        // to rest at 0.82.
        Assert.Equal(0.82f, mask.Object.Position.Y, 0.015f);
    }

    [Fact]
    public void ASocketHelpsItselfToWhatRestsInItUnlessAnotherPlayerHasItOrItWasJustThrownOut()
    {
        var claimed = true;
        // The lambda reads the variable itself, so clearing claimed later releases the other
        // player's hold. Being kinematic keeps the mask in the socket without a hand.
        mask.HeldElsewhere = () => claimed;
        (mask.Body!.IsKinematic, mask.Object.Position) = (true, socket.Object.Position);
        world.Run(1);
        Assert.Null(socket.Held);

        claimed = false;
        world.Run(0.5);
        Assert.Same(mask, socket.Held);

        app.Do(socket.ForceRelease);
        // Held still in the socket's reach, so it is the socket's own restraint, not a fall, that
        // keeps takes at 1.
        mask.Body.IsKinematic = true;
        world.Run(1);
        Assert.Equal(1, takes);
    }

    [Fact]
    public void ASocketGivesUpWhatIsCarriedOff()
    {
        app.Do(() => socket.Grab(mask));
        // One unit up is far outside the socket's 0.08 radius.
        mask.Object.Position += Vector3.Up;
        world.Step();

        Assert.Null(socket.Held);
        Assert.Equal("Workbench", mask.Object.Parent!.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHandLosesWhatIsSwitchedOffOrWonByAnotherPlayer(bool switchedOff)
    {
        var releases = 0;
        mask.handReleased.Bind(() => releases++);
        player.Grab(mask.Object);

        app.Do(switchedOff ? () => mask.Enabled = false : () => mask.HeldElsewhere = () => true);
        world.Step();

        Assert.Equal((null, 1), (player.Held, releases));
        Assert.True(mask.Body!.IsKinematic);
    }

    [Fact]
    public void DoorsAndDrawersFollowTheHandAndRunHomeNearTheirEnds()
    {
        player.Pull(door, 0.6f);
        player.Pull(drawer, 0.9f);
        // 0.6 of the door's -100 degrees is -60, which reads as 300. The drawer, pulled to 0.9,
        // runs on to its end.
        Assert.Equal(300, door.Object.LocalEulerAngles.Y, 1f);
        Assert.Equal(drawer.endPosition, drawer.Object.LocalPosition);

        player.Pull(door, 0.1f);
        Assert.Equal(0, door.Travel, 0.001f);

        // Once disabled, the drawer ignores the pull back to 0 and stays open.
        drawer.Enabled = false;
        player.Pull(drawer, 0);
        Assert.True(drawer.IsOpened);
    }

    [Fact]
    public void MechanismsReadTheirStateFromAPoseThatIsSetDirectly()
    {
        door.Object.LocalEulerAngles = new Vector3(0, door.maxAngle, 0);
        drawer.Object.LocalPosition = drawer.endPosition;
        button.Object.LocalPosition = button.EndPosition;
        world.Run(1);

        Assert.Equal((true, true, false, 1), (door.IsOpened, drawer.IsOpened, drawer.IsClosed, presses));
        Assert.Equal(0, button.Travel, 0.001f);
    }

    [Fact]
    public void AButtonIsPressedOnceByEachTouchWhileItIsEnabled()
    {
        player.Touch(button.Object);
        world.Run(0.5);
        player.Touch(button.Object);
        app.Do(() => button.Enabled = false);
        player.Touch(button.Object);

        Assert.Equal(2, presses);
    }

    private void Place(SceneObject item)
    {
        player.Grab(item);
        player.CarryTo(socket.Object);
        player.Release();
    }
}
