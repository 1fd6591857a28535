/*
 * Checks when the ward's own nurse steps in for a missing player and how she moves. The tests open
 * an offline room, ask her controller for a setup or an animation, let time run, and then read her
 * position, her speech balloons or the ECG strip. FloorPlan.Foot is the line that tells whether
 * she has come in.
 */
using Vesk.Content.Models.People;
using Vesk.Content.Models.Room;
using Vesk.Game.Exercises;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Tests.Exercises;

public sealed class NurseTests
{
    [Theory]
    [InlineData(8, PlayerRol.Assistant, true)]
    [InlineData(13, PlayerRol.Medic, true)]
    [InlineData(7, PlayerRol.Assistant, false)]
    [InlineData(8, PlayerRol.Nurse, false)]
    public void She_comes_in_to_help_only_with_an_ECG_and_no_nurse(int exercise, PlayerRol role, bool helps)
    {
        using var room = Classroom.Offline(exercise, role);
        var nurse = room.Host.Find<EnfermeraFakeController>();

        room.Host.Do(() => nurse.InitialSetup(new UT6Data.Ejercicio { id = exercise }));
        room.Run(4);

        // Exactly one of the two balloons may be up, whichever way the case goes.
        Assert.Equal((helps, !helps), (nurse.bocadilloaAyuda.Active, nurse.bocadilloSupervision.Active));
        Assert.Equal(helps, nurse.Object.Position.Z > FloorPlan.Foot);
    }

    [Theory]
    [InlineData(PlayerRol.Assistant, false)]
    [InlineData(PlayerRol.Nurse, true)]
    public void Called_from_the_corridor_she_fetches_the_strip_unless_a_nurse_plays(PlayerRol role, bool stripStays)
    {
        using var room = Classroom.Offline(exercise: 4, role);
        var nurse = room.Host.Find<EnfermeraFakeController>();
        var machine = nurse.electrocardiografoController!;

        room.Host.Do(() =>
        {
            machine.Imprimir();
            // Both are asked for in the same call, so the fetching is requested before she has had
            // time to answer. With a nurse playing, neither request may take the strip.
            nurse.IfNoNurseTriggerAnimation(WardNurse.Responds);
            nurse.IfNoNurseTriggerAnimation(WardNurse.FetchesStrip);
        });
        room.Run(20);

        Assert.Equal(stripStays, machine.papelImpresoElectro.Active);
    }

    [Fact]
    public void She_is_never_seen_to_walk_through_a_shut_door()
    {
        using var room = Classroom.Offline(exercise: 4, PlayerRol.Assistant);
        var nurse = room.Host.Find<EnfermeraFakeController>();
        room.Run(0.5);
        // Turns the door to its shut position, after the scene has had half a second to start.
        room.Host.Do(() => room.Host.Find("Room door").LocalRotation = Quaternion.Identity);

        room.Host.Do(() => nurse.IfNoNurseTriggerAnimation(WardNurse.Responds));
        room.Until(() => nurse.Object.Position.Z > FloorPlan.Foot - 0.25f);

        // The wait ends at the first look that finds her beyond 0.25 short of the line. She must
        // then already be 0.5 past it, so no look catches her in the stretch between, where the
        // door is.
        Assert.True(nurse.Object.Position.Z > FloorPlan.Foot + 0.5f);
    }

    [Fact]
    public void She_stops_short_of_a_student_in_her_way_and_fetches_the_strip_once_they_step_aside()
    {
        using var room = Classroom.Offline(exercise: 8, PlayerRol.Medic);
        var (student, nurse) = (room.Host, room.Host.Find<EnfermeraFakeController>());
        var machine = nurse.electrocardiografoController!;
        // Gives her time to come in to help before the student takes up a place in her way.
        room.Run(20);
        student.WalkTo(new Vector3(-1.8f, 0, 0.2f));

        var nearest = float.PositiveInfinity;
        room.Host.Do(() =>
        {
            machine.Imprimir();
            nurse.IfNoNurseTriggerAnimation(WardNurse.FetchesStrip);
        });
        for (var second = 0; second < 15; second++)
        {
            room.Run(1);
            // Her distance is sampled once a second, on the floor plane, so her height does not
            // add to it.
            nearest = MathF.Min(nearest, Vector3.Distance(nurse.Object.Position with { Y = 0 }, student.Feet));
        }

        Assert.True(nearest > 0.9f, $"She came within {nearest:F2} m of the student.");
        // She must still be waiting: the strip stays until the student moves.
        Assert.True(machine.papelImpresoElectro.Active);

        student.WalkTo(new Vector3(0.9f, 0, -2.2f));
        room.Until(() => !machine.papelImpresoElectro.Active, seconds: 15);
    }
}
