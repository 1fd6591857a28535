/*
 * Tests how players handle each kind of interaction in the practice room, and that the result
 * looks the same to all of them. Steps are opened on the host through Practice, carried out by a
 * player in VR or without it, and then read back from each player's own copy of the room.
 * AssertAllDone holds the end state shared by the tests that finish every kind, whether the steps
 * were played, forced or met by a late joiner.
 */
using Vesk.Game.Interactions;
using Vesk.Hands.Mechanisms;
using Vesk.Net;
using static Vesk.Game.Core.VeskPlayerManager;
using static Vesk.Game.Interactions.Interaction;
using static Vesk.Harness.PracticeRoom;

namespace Vesk.Game.Tests.Interactions;

public sealed class HandlingTests
{
    private static readonly int[] EveryKind = [TouchId, AllTouchId, ButtonId, DoorId, OpenDoorId, DrawerId, PlaceId, SocketId];

    [Theory]
    [InlineData(PlayerVRMode.NoVR, true)]
    [InlineData(PlayerVRMode.NoVR, false)]
    [InlineData(PlayerVRMode.VR, true)]
    [InlineData(PlayerVRMode.VR, false)]
    public void EveryKindIsDoneByItsRoleAloneAndLooksTheSameToAll(PlayerVRMode mode, bool nurseHosts)
    {
        Seat[] seats = [new(PlayerRol.Nurse, mode), new(PlayerRol.Medic, mode)];
        // The first seat hosts, so swapping the two makes the nurse's action come once from the
        // host and once from a client.
        using var room = Practice.Start(nurseHosts ? seats : [seats[1], seats[0]]);
        var (nurse, medic) = (room.Players[nurseHosts ? 0 : 1], room.Players[nurseHosts ? 1 : 0]);

        foreach (var id in EveryKind)
        {
            room.Open(id);
            medic.Handle(id);
            // The practice room gives its steps to the assistant and the nurse only, so the
            // medic's attempt must leave the state alone. The id stands in both tuples so that a
            // failure names the kind.
            Assert.Equal((id, State.Interactable), (id, room.Host.StateOf(id)));

            nurse.Handle(id);
            room.Until(() => medic.StateOf(id) == State.Done, seconds: 2, $"{id} is done");
        }

        // This player saw none of the steps happen and can match the others only through the state
        // it receives on joining.
        room.JoinLate(PlayerRol.Assistant);
        room.Run(1);
        Assert.All(room.Players, AssertAllDone);
    }

    [Fact]
    public void StepsThatNobodyPlaysLeaveTheRoomAsIfTheyWerePlayed()
    {
        using var room = Practice.Start(PlayerRol.Nurse, PlayerRol.Assistant);
        var (host, assistant) = room.Players;
        room.Open(SocketId);
        assistant.Carry(assistant.Shown("Mask"), assistant.Shown("Face"));
        // Leaves the assistant holding the cannula, so forcing the steps also has to empty the
        // hand, as the check on Carried shows.
        assistant.Take(assistant.Shown("Cannula"));

        foreach (var interaction in EveryKind.Select(host.Interaction))
        {
            host.Do(() => interaction.SetState(State.Interactable));
            // Sent on the host, where force is honoured. The answer is given as wrong, yet the
            // step still ends as Done.
            host.Do(() => interaction.InteractionDoneServerRpc(false, force: true));
        }
        room.Run(1);

        Assert.Null(assistant.Carried);
        Assert.All(room.Players, AssertAllDone);
    }

    [Fact]
    public void HandWashingWaitsForEveryoneWhoIsStillThere()
    {
        using var room = Practice.Start(PlayerRol.Assistant, Seat.InVR(PlayerRol.Nurse), PlayerRol.Nurse);
        var (assistant, nurse, leaver) = room.Players;
        room.Open(AllTouchId);

        nurse.Handle(AllTouchId);
        // Each player's part is tracked separately, so the nurse's washing must not count for the
        // assistant.
        Assert.False(((MultiUserDirectInteraction)assistant.Interaction(AllTouchId)).isDoneOnLocalPlayer());
        assistant.Click("Sink");
        Assert.Equal(State.Interactable, nurse.StateOf(AllTouchId));

        // Two of the three have washed by now. Once the third is gone nobody is left to wait for,
        // and the step finishes without another touch.
        room.Drop(leaver);
        room.Until(() => nurse.StateOf(AllTouchId) == State.Done);
    }

    [Fact]
    public void AClickThatArrivesLateOrOutOfTurnDoesNotMoveADoor()
    {
        using var room = Practice.Start(PlayerRol.Nurse, PlayerRol.Assistant, PlayerRol.Medic);
        var (nurse, assistant, medic) = room.Players;
        var door = ((DoorInteraction)nurse.Interaction(DoorId)).door;
        room.Open(DoorId);

        Request(medic);
        Assert.False(door.IsOpened);
        nurse.Handle(DoorId);
        // The step is done and the door open by this point; a request that merely toggled the door
        // would close it again.
        Request(assistant);
        Assert.True(door.IsOpened);

        void Request(Player player)
        {
            // Calls the server directly instead of clicking, so the request arrives even when the
            // player's own side would not offer the door.
            player.Do(() => player.Hands.InteractDoorServerRPC(NetReference.To(door.Object.Require<NetObject>())));
            room.Run(0.2);
        }
    }

    [Fact]
    public void AZoneShowsItsGhostToItsOwnItemAndIsDoneOnlyOnceThatIsLetGo()
    {
        using var room = Practice.Start(PlayerRol.Assistant, Seat.InVR(PlayerRol.Nurse));
        var (assistant, nurse) = room.Players;
        var zone = ((GrabInteraction)assistant.Interaction(PlaceId)).socket;
        room.Open(PlaceId, SocketId);

        assistant.Take(assistant.Shown("Mask"));
        assistant.Click("Finger");
        // The mask belongs to another zone, so the finger offers nothing for it: the crosshair
        // stays a dot and the ghost hidden.
        Assert.Equal(("Dot", false), (assistant.Crosshair, zone.gizmo!.Active));

        nurse.Take(nurse.Shown("Clip"));
        nurse.Vr.CarryTo(nurse.Shown("Finger"));
        // The zone is the assistant's copy, so this also shows that the nurse's held clip brings
        // up the ghost for the other player.
        Assert.Equal((true, State.Interactable), (zone.gizmo.Active, assistant.StateOf(PlaceId)));

        nurse.Vr.Release();
        Assert.Equal((false, State.Done), (zone.gizmo.Active, assistant.StateOf(PlaceId)));
    }

    private static void AssertAllDone(Player player)
    {
        Assert.All(EveryKind, id => Assert.Equal(State.Done, player.StateOf(id)));
        // Sorted by X so that the result does not hang on the search order. Travel is rounded to
        // two decimals, so 0.996 counts as fully moved.
        Assert.Equal([1, 0, 1], player.App.Scenes.FindAll<Mechanism>().Where(part => part is not Hands.Mechanisms.PushButton)
            .OrderBy(part => part.Object.Position.X).Select(part => MathF.Round(part.Travel, 2)));
        Assert.Equal((false, true), (player.Find("Clip").Active, player.Find("Worn clip").Active));

        var fitting = (VRGrabSocketInteraction)player.Interaction(SocketId);
        // Compares identity, so another object of the same kind in the socket would fail.
        Assert.Same(fitting.correctGrabbable, fitting.socket.Held);
        Practice.AssertNear(fitting.socket.Object.Position, fitting.correctGrabbable.Object.Position);
        Assert.DoesNotContain(player.App.Scenes.FindAll<UsableCue>(), cue => cue.ring.Active);
    }
}
