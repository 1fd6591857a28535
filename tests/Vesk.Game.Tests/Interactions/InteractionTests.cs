/*
 * Tests the shared behaviour of Interaction through Lamp, a small subclass that logs its state
 * callbacks in Seen. Start builds a classroom whose scene holds lamp number 7 and two actions that
 * write to the same log, so one list shows the order of states and actions. Open gives each
 * player's copy its role check and then lets the host make the lamp interactable. The tests of
 * numbering and of hinge axes need no classroom.
 */
using Vesk.Content.Scenes;
using Vesk.Game.Core;
using Vesk.Game.Interactions;
using Vesk.Hands.Mechanisms;
using Vesk.Net;
using static Vesk.Game.Core.VeskPlayerManager;
using static Vesk.Game.Interactions.Interaction;

namespace Vesk.Game.Tests.Interactions;

public sealed class InteractionTests
{
    [Fact]
    public void Racing_completions_give_one_event_and_clients_see_the_state_before_the_correctness()
    {
        using var room = Start(PlayerRol.Assistant, PlayerRol.Nurse, PlayerRol.Medic);
        var (host, nurse, medic) = room.Players;
        List<bool> events = [];
        host.Do(() => OnInteractionDone += (_, correct) => events.Add(correct));
        // An empty role list leaves the lamp open to everyone, so both requests below are allowed.
        Open(room, roles: "");

        // The two requests carry opposite answers and are both sent before the room runs.
        // Whichever the host handles first decides, and the test does not assume which.
        nurse.Do(() => LampOf(nurse).InteractionDoneServerRpc(true, false));
        medic.Do(() => LampOf(medic).InteractionDoneServerRpc(false, false));
        room.Run(0.2);

        var winner = Assert.Single(events);
        Assert.All(room.Players, player => Assert.Equal(winner, LampOf(player).resolvedCorrectly.Value));
        // StateDone runs before the correctness has arrived, so the log reads "Done False" here
        // even when the winning answer is true.
        Assert.All([host, medic], player =>
            Assert.Equal(["Visible", "shown", "Interactable", "Done False", "action"], LampOf(player).Seen));

        var late = room.JoinLate(PlayerRol.Spectator);
        // Someone who joins late gets state and correctness together, so the winner is logged at
        // once. The earlier states are not replayed, but the action for Done still fires.
        Assert.Equal([$"Done {winner}", "action"], LampOf(late).Seen);

        // The state it has already changes nothing; showing it again fires no action.
        host.Do(() => LampOf(host).SetState(State.Done));
        host.Do(() => LampOf(host).OnStateChanged(State.Done, State.Done));
        // The first five entries are the ones checked above, so the slice holds what the two calls
        // added: one entry, from OnStateChanged.
        Assert.Equal([$"Done {winner}"], LampOf(host).Seen[5..]);
    }

    [Fact]
    public void Only_the_listed_roles_and_the_host_can_complete_and_only_the_host_can_force()
    {
        using var room = Start(PlayerRol.Assistant, PlayerRol.Nurse, PlayerRol.Spectator);
        var (host, nurse, spectator) = room.Players;
        // Names the nurse (1) but neither the host's assistant (0) nor the spectator. The host can
        // still complete the lamp further down, because it needs no listing.
        Open(room, roles: "1_2");
        Assert.Equal(("Interactable", "Visible"), (LampOf(nurse).Seen[^1], LampOf(spectator).Seen[^1]));

        spectator.Do(() => LampOf(spectator).InteractionDoneServerRpc(true, true));
        room.Run(0.2);
        Assert.Equal(State.Interactable, LampOf(host).actualState.Value);

        nurse.Do(() => LampOf(nurse).InteractionDoneServerRpc(true, true));
        room.Until(() => LampOf(host).actualState.Value == State.Done);
        // The nurse asked for force too, but the request went through as an ordinary one.
        Assert.False(LampOf(host).WasForced);

        Open(room, roles: "1_2");
        host.Do(() => LampOf(host).InteractionDoneServerRpc(false, true));
        Assert.Equal((State.Done, true), (LampOf(host).actualState.Value, LampOf(host).WasForced));
    }

    [Fact]
    public void The_name_gives_the_number_and_a_duplicate_neither_takes_nor_removes_the_entry()
    {
        using var world = new TestWorld();
        var app = world.Add();
        app.ExpectError("Interaction with ID: 121already exists!!");
        app.ExpectError("no usable interaction number");
        // Digits are joined wherever they stand, so "Step 12 (1)" gives 121 and collides with the
        // second name. "Paso" has no digits, and the last name exceeds the int maximum of
        // 2147483647.
        string[] names = ["Step 12 (1)", "121", "Paso 3.1", "Paso", "99999999999"];
        var objects = names.Select(name => app.App.Scenes.Add(new SceneObject(name).With(new Lamp()))).ToList();

        Assert.Equal([objects[0]], objects.Where(each => each.Get<SetInteractableType>() is not null));
        // The duplicate goes while the first lamp is still there. Removing entries by number alone
        // would drop the first lamp's entry as well.
        objects[1..].ForEach(each => each.Destroy());
        world.Step();
        Assert.Equal(new(121, objects[0].Require<Lamp>()), Assert.Single(app.Read(() => interactions)));

        objects[0].Destroy();
        world.Step();
        Assert.Empty(app.Read(() => interactions));
    }

    [Theory]
    [InlineData(Axis.X, 40, 20, 30)]
    [InlineData(Axis.Y, 10, 40, 30)]
    [InlineData(Axis.Z, 10, 20, 40)]
    [InlineData(Axis.NegX, -40, 20, 30)]
    [InlineData(Axis.NegY, 10, -40, 30)]
    [InlineData(Axis.NegZ, 10, 20, -40)]
    public void A_hinge_angle_lands_on_its_axis_and_a_negative_axis_turns_the_other_way(Axis axis, float x, float y, float z)
    {
        // The angle 40 replaces one component of (10, 20, 30) and is negated for a negative axis:
        // NegY gives (10, -40, 30).
        Assert.Equal(new Vector3(x, y, z), axis.ReturnThisOnAxis(new Vector3(10, 20, 30), 40));

        // Relies on the positive axes being 0 to 2 and the negative ones 3 to 5 in the same order.
        // NegY is 4, and 4 % 3 = 1 picks UnitY, which is then negated because 4 is not below 3.
        var hinge = ((int)axis % 3) switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
        var door = new Door { axis = axis };
        Assert.InRange(door.RotationAt(40).AngleTo(Quaternion.About((int)axis < 3 ? hinge : -hinge, 40)), 0, 0.01f);
    }

    private static Lamp LampOf(Player player) => player.Find<Lamp>();

    private static Classroom Start(params Seat[] seats)
    {
        var room = new Classroom { GameScene = Scene };
        room.Gather(exercise: 0, seats);
        room.StartGame();
        return room;

        static SceneObject Scene()
        {
            // The actions find the lamp by number, so 7 has to match the digit in the object's
            // name, "Lamp 7".
            var (lamp, action) = (new Lamp(), new OnInteractionAction { interactionID = 7, triggerState = State.Done });
            var shown = new OnInteractionAction { interactionID = 7, triggerState = State.Visible };
            action.OnEvent.Bind(() => lamp.Seen.Add("action"));
            shown.OnEvent.Bind(() => lamp.Seen.Add("shown"));
            return new SceneObject("Game").With(
                GameNetwork.Build(new SceneObject("Rig")), new SceneObject("Lamp 7").With(new NetObject(), lamp, action, shown));
        }
    }

    /// <summary>
    /// Roles are handed out before the state changes, so that each copy knows whether its player is
    /// listed when it has to choose between Visible and Interactable. The state is set on the host
    /// alone and has 0.2 s to reach the clients.
    /// </summary>
    private static void Open(Classroom room, string roles)
    {
        foreach (var player in room.Players)
        {
            var role = player.Read(() => VeskM.S.VeskPlayer.GetPlayerInfo().rol);
            LampOf(player).SetInteractionRole(roles, listed => listed.Contains($"{role:D}"));
        }
        room.Host.Do(() => LampOf(room.Host).SetState(State.Interactable));
        room.Run(0.2);
    }

    private sealed class Lamp : Interaction
    {
        public List<string> Seen { get; } = [];

        public bool WasForced { get; private set; }

        protected override void OnDoneRequested(bool _resolvedCorrectly, bool force, ulong sender)
        {
            // The host check on force has been applied by now, so this records what was granted
            // and not what the caller asked for.
            WasForced = force;
            base.OnDoneRequested(_resolvedCorrectly, force, sender);
        }

        protected override void SetInteractionType() => Tag(Object, intType = InteractableType.Button);

        protected override void StateHide() => Seen.Add("Hidden");

        protected override void StateVisible() => Seen.Add("Visible");

        protected override void StateInteractable() => Seen.Add("Interactable");

        protected override void StateDone() => Seen.Add($"Done {resolvedCorrectly.Value}");
    }
}
