/*
 * Runs several players in one practice room over a simulated network and checks that their
 * separate copies of the scene agree on who has an item and what a socket holds. Each test opens
 * an interaction by PlaceId or SocketId, acts through a player's mouse or headset hand, and runs
 * the room so that messages can travel before the copies are compared. LockOn, SocketOf and
 * InSocket fetch one player's own copy of an item's ownership or of the socket, so the same
 * question can be put to each player.
 */
using CoopRig.General;
using Vesk.Engine.Input;
using Vesk.Game.Interactions;
using static Vesk.Game.Core.VeskPlayerManager;
using static Vesk.Harness.PracticeRoom;

namespace Vesk.Game.Tests.Players;

public sealed class SharedObjectTests
{
    [Fact]
    public void OfPlayersGrabbingAtOnceOneHoldsTheItemAndAllSeeItThere()
    {
        using var room = Practice.Start(PlayerRol.Medic, PlayerRol.Assistant, PlayerRol.Nurse, Seat.InVR(PlayerRol.Nurse));
        var (host, first, second, third) = room.Players;
        room.Open(PlaceId);
        first.AimAt(first.Shown("Clip"));
        second.AimAt(second.Shown("Clip"));
        // The delay starts only once the room is open and both aims are set, so the three grabs
        // below are made before any player can hear of another's.
        room.Network.Delay = 0.3;

        first.Game.Press(MouseButton.Left);
        second.Game.Press(MouseButton.Left);
        third.Vr.Grab(third.Shown("Clip"));
        // Each player has the item in their own view at first. Running for 2, well beyond the 0.3
        // delay, lets two of them learn that they lost it.
        Assert.All([first.Carried, second.Carried, third.Vr.Held], Assert.NotNull);
        room.Run(2);

        Assert.Equal((true, false, false), (first.Carried is not null, second.Carried is not null, third.Vr.Held is not null));
        Assert.Equal(first.ClientId, LockOn(host, "Clip").ClientIdOfUser.Value);
        Assert.All(room.Players, player => Practice.AssertNear(first.Hands.grabPivot.Position, player.Find("Clip").Position));
    }

    [Fact]
    public void WhatALeaverCarriedFallsToTheFloorAndIsPutBack()
    {
        using var room = Practice.Start(PlayerRol.Nurse, PlayerRol.Assistant, PlayerRol.Nurse);
        var (host, leaver, other) = room.Players;
        room.Open(PlaceId);
        // Read before the item is taken, since this is the spot it must return to.
        var home = host.Find("Clip").Position;
        leaver.Take(leaver.Shown("Clip"));
        leaver.WalkTo(new Vector3(0, 0, -1));

        room.Drop(leaver);
        // Waits on the remaining player's copy of the lock, so the timing below starts when the
        // departure has reached that player.
        room.Until(() => !LockOn(other, "Clip").InUse.Value);
        // After 3 the item must lie on the floor, and 2.5 later it must be home, so the return has
        // to fall between 3 and 5.5 after the release.
        room.Run(3);
        Assert.InRange(other.Find("Clip").Position.Y, 0, 0.05f);

        room.Run(2.5);
        Practice.AssertNear(home, other.Find("Clip").Position);
        Assert.True(other.Take(other.Shown("Clip")));
    }

    [Fact]
    public void APushHandsOverAFreeItemButNeverAHeldOne()
    {
        using var room = Practice.Start(PlayerRol.Assistant, Seat.InVR(PlayerRol.Nurse));
        var (host, nurse) = room.Players;
        var mask = LockOn(host, "Mask");
        room.Open(SocketId);

        nurse.Take(nurse.Shown("Cannula"));
        nurse.Vr.CarryTo(nurse.Shown("Mask").Position + new Vector3(0, 0.034f, 0));
        // Touching the mask with the carried cannula moves its ownership to the nurse but leaves
        // InUse false: being pushed is not being held.
        Assert.Equal((nurse.ClientId, false), (mask.OwnerId, mask.InUse.Value));
        host.Do(() => mask.ChangeOwnershipByIdServerRpc(99));
        Assert.Equal(nurse.ClientId, mask.ClientIdOfUser.Value);

        host.Take(mask.Object);
        nurse.Do(() => LockOn(nurse, "Mask").ChangeOwnershipByIdServerRpc(nurse.ClientId));
        // Both the request for ownership and the reset come from a player who is not holding the
        // mask, so neither may take it from the host.
        nurse.Do(LockOn(nurse, "Mask").ResetOwnership);
        room.Run(0.3);
        Assert.Equal((host.ClientId, true), (mask.OwnerId, mask.IsHeldHere));
    }

    [Theory]
    [InlineData(PlayerVRMode.NoVR)]
    [InlineData(PlayerVRMode.VR)]
    public void AWrongItemIsReportedOnceAndBelongsToWhoeverTakesItOut(PlayerVRMode mode)
    {
        using var room = Practice.Start(PlayerRol.Medic, new(PlayerRol.Assistant, mode), new(PlayerRol.Nurse, mode));
        var (host, assistant, nurse) = room.Players;
        room.Open(SocketId);

        assistant.Carry(assistant.Shown("Mask"), assistant.Shown("Face"));
        room.Run(11);
        // Joins when the mask is already in the socket, so this player has to learn of it without
        // having seen it placed.
        room.JoinLate(PlayerRol.Spectator);
        room.Run(1);
        Assert.All(room.Players, player => Assert.Equal("Mask", InSocket(player)));
        Assert.Single(host.Game.Log, entry => entry.Message == WrongItem);

        Assert.True(nurse.Take(nurse.Shown("Mask")));
        room.Run(1);
        // The lock goes to the nurse who takes the mask out, although the assistant put it in.
        Assert.True(LockOn(nurse, "Mask").IsHeldHere);
        Assert.All(room.Players, player => Assert.Null(InSocket(player)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void SocketsAgreeAfterAnyScrambleOnABadNetwork(int seed)
    {
        using var room =
            Practice.Start(PlayerRol.Nurse, Seat.InVR(PlayerRol.Nurse), PlayerRol.Assistant, Seat.InVR(PlayerRol.Assistant));
        room.Open(SocketId);
        (room.Network.Delay, room.Network.Jitter) = (0.2, 0.1);
        // The seed fixes the order of players and items, so a failing scramble can be repeated.
        var random = new Random(seed);

        for (var round = 0; round < 4; round++)
        {
            // Messages are lost only while the players fumble. Loss goes back to 0 before the room
            // settles, so the copies get a fair chance to agree.
            room.Network.Loss = 0.1;
            for (var move = 0; move < 8; move++)
                Fumble(room.Players[random.Next(room.Players.Count)], random.Next(2) == 0 ? "Mask" : "Bag");
            // Next(3) gives 0 to 2, so the player dropped has index 1 to 3 and the host at index 0
            // stays.
            if (round == 2)
                room.Drop(room.Players[1 + random.Next(3)]);

            room.Network.Loss = 0;
            room.Run(round == 2 ? 20 : 4);
            // An empty socket counts as an answer too: all null or all the same name leaves one
            // distinct value, while null beside "Mask" leaves two and fails.
            Assert.Single(room.Players.Select(InSocket).Distinct());
            // An item resting in the socket must not still be marked as being in someone's hand.
            if (InSocket(room.Host) is { } held)
                Assert.False(LockOn(room.Host, held).InUse.Value);
        }
    }

    [Fact]
    public void SocketStepsAboutNothingThereChangeNothing()
    {
        const ulong Gone = 12345;
        using var room = Practice.Start(PlayerRol.Nurse, Seat.InVR(PlayerRol.Assistant));
        var (host, client) = room.Players;
        room.Open(SocketId);
        var (onHost, onClient) = (Relay(host), Relay(client));
        // ToList takes the positions now. Without it the query would run only at the comparison,
        // and the positions would be compared with themselves.
        var before = room.Players.Select(player => player.Find("Mask").Position).ToList();

        client.Do(SocketOf(client).ForceRelease);
        client.Do(() => onClient.GrabServerRpc(Gone));
        client.Do(() => onClient.OnHoverGrabbableReleasedServerRpc(Gone));
        host.Do(() => onHost.GrabClientRpc(Gone));
        room.Run(1);

        Assert.All(room.Players, player => Assert.Null(InSocket(player)));
        Assert.Equal(before, room.Players.Select(player => player.Find("Mask").Position));
        Assert.False(LockOn(host, "Mask").InUse.Value);

        static SocketNetworkBehaviour Relay(Player player) => SocketOf(player).Object.Require<SocketNetworkBehaviour>();
    }

    /// <summary>Takes an item, or puts the one in hand at the socket, without waiting to see what the others do.</summary>
    private static void Fumble(Player player, string item)
    {
        if (!player.IsInVR)
        {
            player.Click(player.Carried is null ? item : "Face");
        }
        else if (player.Vr.Held is not null)
        {
            player.Vr.Reach(player.Shown("Face").Position);
            player.Vr.Release();
        }
        else if (!player.Take(player.Shown(item)))
        {
            // The grab failed, so the grip is opened again and the next attempt starts afresh.
            player.Vr.Release();
        }
    }

    private static NetworkChangeOwnership LockOn(Player player, string item) =>
        player.Find(item).Require<NetworkChangeOwnership>();

    private static NetworkedSocketScript SocketOf(Player player) =>
        ((VRGrabSocketInteraction)player.Interaction(SocketId)).socket;

    /// <summary>
    /// Gives the name rather than the object, because each player has an object of their own and
    /// only names can be compared between players. Null means an empty socket.
    /// </summary>
    private static string? InSocket(Player player) => SocketOf(player).Held?.Object.Name;
}
