/*
 * Checks the bedside monitor: its state at the start, its readings before and after treatment, its
 * handling of a malformed blood pressure and its heart trace. Open builds a monitor with an
 * oximeter and a cable in a fresh world, and Pneumonia supplies the patient. Most tests pass that
 * patient to InitialSetup and compare the figures joined by Readings; the trace test sets the
 * frequency by hand instead.
 */
using Vesk.Content.Models.Instruments;
using Vesk.Game.Devices;
using Vesk.Game.Exercises;

namespace Vesk.Game.Tests.Devices;

public sealed class MonitorTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_monitor_is_on_from_the_start_unless_the_student_is_to_clip_the_oximeter_on(bool studentClips)
    {
        using var world = new TestWorld();
        var (app, monitor) = Open(world);

        app.Do(() => monitor.InitialSetup(Pneumonia(studentClips)));

        Assert.All([monitor.UI, monitor.pulsioximetroGP.Object, monitor.cablePulsioximetro],
            shown => Assert.Equal(!studentClips, shown.Active));
    }

    [Fact]
    public void Treatment_moves_pulse_saturation_and_breathing_and_leaves_the_rest()
    {
        using var world = new TestWorld();
        var (app, monitor) = Open(world);
        app.Do(() => monitor.InitialSetup(Pneumonia()));
        // The starting values are there straight after the setup, with no time run.
        Assert.Equal("102 118/72 91 24 38", Readings(monitor));

        app.Do(monitor.SetFinalVitalConstantsValue);
        world.Run(1);

        Assert.Equal("88 118/72 96 18 38", Readings(monitor));
        // The traces must follow the figures, not just the texts. The one for blood pressure takes
        // 118, the number before the slash.
        Assert.Equal([88, 118, 96, 18], new[] { monitor.FCC, monitor.BPC, monitor.SPO2C, monitor.FRC }.Select(t => t.frecuencia));
        Assert.Equal("96", monitor.pulsioximetroGP.Object.Require<PulsiOximetroController>().SPO2Text.Text);
    }

    [Fact]
    public void A_blood_pressure_that_is_no_number_is_reported_and_the_other_signs_still_show()
    {
        using var world = new TestWorld();
        var (app, monitor) = Open(world);
        var exercise = Pneumonia();
        // The text is shown as it stands, while the trace has no number to draw from and stays
        // flat at 0.
        exercise.BP = "high/80";
        app.ExpectError("Exercise 1");

        app.Do(() => monitor.InitialSetup(exercise));
        world.Run(1);

        Assert.True(app.HasLogged("Exercise 1"));
        Assert.Equal("102 high/80 91 24 38", Readings(monitor));
        Assert.All(monitor.BPC.linea.Points, point => Assert.Equal(0, point.Y));
    }

    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    public void Every_heartbeat_leaves_its_spike_at_any_frame_rate_even_behind_a_dark_screen(int framesPerSecond)
    {
        using var world = new TestWorld { FrameSeconds = 1.0 / framesPerSecond };
        var trace = Open(world).Monitor.FCC;
        // Beats per minute that put six beats on one line: a line of 4 seconds would need 90,
        // which is 1.5 a second.
        trace.frecuencia = 6 * 60 / trace.tiempoLinea;

        world.Run(trace.tiempoLinea + 0.1);

        var high = trace.linea.Points.Select(point => point.Y > 0.6f * trace.multiplicadorCurva).ToList();
        // Counts the rises from low to high, so a spike that spans several points counts once,
        // whatever the frame rate.
        Assert.Equal(6, high.Zip(high.Skip(1)).Count(pair => pair is (false, true)));
    }

    private static (TestApp App, MonitorController Monitor) Open(TestWorld world)
    {
        var app = world.Add();
        return (app, app.Read(() =>
        {
            var (oximeter, cable) = (Oximeter.Worn(), new SceneObject("Cable"));
            var monitor = BedsideMonitor.Build(oximeter, cable);
            // The oximeter and the cable join the scene under the monitor's object.
            app.App.Scenes.Add(monitor.Object.With(oximeter.Object, cable));
            return monitor.Controller;
        }));
    }

    /// <summary>
    /// Temperature and blood pressure have a single value here, so treatment has nothing to move
    /// them to. The id is the one that the expected error names.
    /// </summary>
    private static UT6Data.Ejercicio Pneumonia(bool studentClips = false) => new()
    {
        id = 1,
        pulsioximetroInicio = studentClips,
        FCInicial = 102,
        FCFinal = 88,
        SPO2Inicial = 91,
        SPO2Final = 96,
        FRInicial = 24,
        FRFinal = 18,
        TC = 38,
        BP = "118/72",
    };

    private static string Readings(MonitorController monitor) =>
        $"{monitor.FCValue.Text} {monitor.BPValue.Text} {monitor.SPO2Value.Text} {monitor.FRValue.Text} {monitor.TCValue.Text}";
}
