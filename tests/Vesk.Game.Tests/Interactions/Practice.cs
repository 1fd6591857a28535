/*
 * Gives the interaction tests a classroom with the practice room as its game scene, and helpers
 * that address steps by number. Start runs 0.3 s after the game begins, so that RoleGiver has set
 * the roles before a test opens a step. Set changes the state on the host only and runs 0.5 s for
 * it to reach the clients.
 */
using Vesk.Game.Core;
using static Vesk.Game.Interactions.Interaction;

namespace Vesk.Game.Tests;

/// <summary>Stands in for an exercise in the practice room, where everything is the assistant's and the nurse's to do.</summary>
internal static class Practice
{
    public static Classroom Start(params Seat[] seats)
    {
        var room = new Classroom { GameScene = () => PracticeRoom.Build().With(new RoleGiver()) };
        room.Gather(exercise: 0, seats);
        room.StartGame();
        room.Run(0.3);
        return room;
    }

    public static void Open(this Classroom room, params int[] ids) => room.Set(State.Interactable, ids);

    public static void Set(this Classroom room, State state, params int[] ids)
    {
        room.Host.Do(() => Array.ForEach(ids, id => interactions[id].SetState(state)));
        room.Run(0.5);
    }

    public static State StateOf(this Player player, int id) => player.Interaction(id).actualState.Value;

    public static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not at {expected}");

    private sealed class RoleGiver : Component
    {
        /// <summary>
        /// Each player runs this for its own copies, against its own role: the list "0_1" admits a
        /// nurse (1) but not a medic.
        /// </summary>
        protected override void OnFirstFrame()
        {
            var own = $"{(int)VeskM.S.VeskPlayer.GetPlayerInfo().rol}";
            foreach (var interaction in interactions.Values)
                interaction.SetInteractionRole("0_1", roles => roles.Contains(own));
        }
    }
}
