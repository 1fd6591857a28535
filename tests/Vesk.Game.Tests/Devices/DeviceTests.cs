/*
 * Drives the ward's devices through their controllers and checks what they show afterwards. The
 * ECG tests play in a Classroom, because the printing time depends on the role and the strip must
 * reach other players. The flowmeter, inhaler and lead wires are built alone in a TestWorld.
 * There, a test changes a controller, lets time pass where an effect needs it, and reads the scene
 * objects.
 */
using Vesk.Content.Models.Instruments;
using Vesk.Content.Models.Room;
using Vesk.Game.Devices;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Tests.Devices;

public sealed class DeviceTests
{
    [Theory]
    [InlineData(PlayerRol.Nurse, true)]
    [InlineData(PlayerRol.Assistant, false)]
    public void The_strip_prints_at_once_for_a_nurse_and_after_ten_seconds_without_one(PlayerRol role, bool atOnce)
    {
        using var room = Classroom.Offline(exercise: 8, role);
        var machine = room.Host.Find<ElectrocardiografoController>();

        room.Host.Do(machine.ImprimirElectro);
        // Stops half a second short of the ten; the next run brings the total to 10.5 seconds,
        // when the strip must be out for both roles.
        room.Run(9.5);
        Assert.Equal(atOnce, machine.papelImpresoElectro.Active);

        room.Run(1);
        room.Host.Do(() => machine.ColocarPegatinaPaciente(2));
        Assert.True(machine.marcapasosText.IsActiveInScene);
        Assert.False(machine.dolorPrecordialText.IsActiveInScene);
    }

    [Fact]
    public void The_printout_shows_this_patients_paced_heart_to_everyone_and_to_a_late_joiner()
    {
        using var room = Classroom.Start(exercise: 12, PlayerRol.Medic, PlayerRol.Assistant);
        room.World.FrameSeconds = 1.0 / 25;
        room.PlayUpTo(54);
        // The spectator comes in after the play has reached interaction 54, so its strip cannot
        // depend on having been present for the earlier steps.
        room.JoinLate(PlayerRol.Spectator);
        room.Run(1);

        // The expected picture is drawn afresh and compared byte by byte, so a different rate or
        // an unpaced trace would fail for whichever player shows it.
        var printout = room.Host.Read(() => EcgPaper.Print(rate: 60, paced: true)).Pixels;
        Assert.All(room.Players, player => Assert.True(printout.AsSpan().SequenceEqual(Strip(player))));

        static byte[] Strip(Player player) =>
            player.Find<ElectrocardiografoController>().papelImpresoElectro.Require<MeshRenderer>().Material.Texture!.Pixels;
    }

    [Fact]
    public void A_strip_taken_away_stays_away_however_often_it_was_asked_for()
    {
        using var room = Classroom.Offline(exercise: 8, PlayerRol.Assistant);
        var machine = room.Host.Find<ElectrocardiografoController>();

        room.Host.Do(machine.ImprimirElectro);
        room.Run(4);
        room.Host.Do(machine.ImprimirElectro);
        room.Run(2);
        room.Host.Do(machine.DesactivarElectro);
        // The requests were made at 0 and 4 seconds and the strip was taken away at 6. Running on
        // to 18 passes both ten-second delays, at 10 and 14, so a print still pending would show
        // up.
        room.Run(12);

        Assert.False(machine.papelImpresoElectro.Active);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2, 1)]
    public void Float_and_water_follow_their_settings_within_their_scales(float setting, float share)
    {
        using var world = new TestWorld();
        var (meter, bottle) = world.Add().Read(() => (Flowmeter.Build().Controller, Humidifier.Build().Controller));

        // The flow scale ends at 15 and the water scale at 1. A setting of 2 thus asks for a flow
        // of 30 and twice the water, and both must stop at a share of 1.
        meter.SetCaudal(15 * setting);
        bottle.SetCantidadAgua(setting);

        Assert.Equal(float.Lerp(meter.minBoyaLocalPosition, meter.maxBoyaLocalPosition, share), meter.boya.LocalPosition.Y);
        Assert.Equal(0, meter.rueda.LocalRotation.AngleTo(Quaternion.FromEuler(0, 0, share * meter.maxRuedaLocalRotation)));
        Assert.Equal(share, bottle.aguaDestilada.LocalScale.Y, tolerance: 0.01f);
    }

    [Fact]
    public void Pressing_the_canister_gives_one_puff()
    {
        using var world = new TestWorld();
        var app = world.Add();
        var spacer = app.Read(Inhalers.Worn);
        app.App.Scenes.Add(spacer.Object);

        app.Do(spacer.Controller.TriggerInhaladorAnimation);

        world.Until(() => spacer.Controller.particleSystem.IsPlaying, seconds: 1);
        // A spray that kept looping would never satisfy this second wait.
        world.Until(() => !spacer.Controller.particleSystem.IsPlaying, seconds: 2);
    }

    [Fact]
    public void A_lead_shown_before_its_first_frame_stays_and_removed_leads_do_not_come_back()
    {
        using var world = new TestWorld();
        var app = world.Add();
        var ward = app.Read(() => new Ward());
        var wires = ward.LeadWires;
        int Drawn() => wires.Controller.Object.GetAllBelow<MeshRenderer>().Count(renderer => renderer.IsRunning);
        app.App.Scenes.Add(ward.Object);

        // Shown before the first step of the world, so the start-up of the wires must not undo it.
        app.Do(() => wires.Show(4));
        world.Step(2);
        Assert.Equal(2, Drawn());

        app.Do(wires.Controller.DisableAllCables);
        // Showing another lead after the removal must leave nothing drawn.
        app.Do(() => wires.Show(5));
        Assert.Equal(0, Drawn());
    }
}
