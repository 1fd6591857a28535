using Vesk.Engine.Animation;

namespace Vesk.Game.Devices;

/// <summary>
/// One waveform of the monitor. A cursor sweeps along the line on this object, towards its local -X, and leaves behind
/// it the height of a curve that repeats at the trace's rate.
/// </summary>
public sealed class CardiogramaController : Component
{
    /// <summary>Cycles a minute; 0 draws a flat line.</summary>
    public float frecuencia;

    public required int puntosLinea;

    /// <summary>The width of the trace, in the object's own units.</summary>
    public required int canvasSize;

    public required float multiplicadorCurva;

    /// <summary>Seconds for one sweep.</summary>
    public required float tiempoLinea;

    public Vector3[] posicionPunto = [];
    public float espacioTiempo;

    /// <summary>X is where the next point is laid out, Y the curve's value now.</summary>
    public Vector3 posicionActual;

    public LineRenderer linea = null!;
    public int curvaActual;

    /// <summary>Each takes a phase from 0 to 1 to a height.</summary>
    public required Curve[] curvaCardio;

    /// <summary>By how much the height may stray, as a share of itself.</summary>
    public float randomize;

    public float randomizeActual;

    /// <summary>The phase within the cycle.</summary>
    public float timeActual;

    public readonly CardiogramaInicioCurvaEvent inicioCurva = new();

    /// <summary>Rides on the cursor and hides the seam between new and old, which would read as a stray beat.</summary>
    public SceneObject? eraseBar;

    public void NextCurva() => curvaActual = (curvaActual + 1) % curvaCardio.Length;

    protected override void OnCreate()
    {
        espacioTiempo = (float)canvasSize / puntosLinea;
        posicionPunto = new Vector3[puntosLinea];
        for (var i = 0; i < puntosLinea; i++, posicionActual.X -= espacioTiempo)
            posicionPunto[i].X = posicionActual.X;

        linea = Object.Require<LineRenderer>();
        linea.Points = posicionPunto;
        linea.Material = Material.Plain with { Unlit = true };
    }

    protected override void OnFirstFrame()
    {
        StartRoutine(Sweep());
        StartRoutine(Jitter());
    }

    protected override void OnFrame()
    {
        timeActual += App.Clock.FrameTime * frecuencia / 60;
        if (timeActual > 1)
        {
            timeActual -= 1;
            inicioCurva.Raise();
        }
        posicionActual.Y = curvaCardio[curvaActual].Evaluate(timeActual);
    }

    /// <summary>
    /// A heartbeat's spike is shorter than a slow frame. So every point that has fallen due is drawn, each with the
    /// phase of its own moment, and the trace looks the same at any frame rate.
    /// </summary>
    private IEnumerable<Wait> Sweep()
    {
        var (cursor, due) = (0, App.Clock.RealTime);
        while (true)
        {
            var now = App.Clock.RealTime;
            due = Math.Max(due, now - tiempoLinea);
            for (var drawn = 0; due <= now && drawn < puntosLinea; drawn++)
            {
                posicionPunto[cursor].Y = HeightAt(secondsAgo: (float)(now - due));
                cursor = (cursor + 1) % puntosLinea;
                due += tiempoLinea / puntosLinea;
            }
            eraseBar?.LocalPosition = posicionPunto[(cursor + puntosLinea - 1) % puntosLinea] with { Y = 0 };
            yield return Wait.Frame;
        }
    }

    private float HeightAt(float secondsAgo)
    {
        var phase = timeActual - secondsAgo * frecuencia / 60;
        return frecuencia == 0
            ? 0
            : randomizeActual * multiplicadorCurva * curvaCardio[curvaActual].Evaluate(phase - MathF.Floor(phase));
    }

    private IEnumerable<Wait> Jitter()
    {
        while (true)
        {
            randomizeActual = 1 + float.Lerp(-randomize, randomize, App.Random.NextSingle());
            yield return Wait.RealSeconds(App.Random.NextSingle());
        }
    }
}

/// <summary>Raised at the start of every cycle of a trace.</summary>
public sealed class CardiogramaInicioCurvaEvent : SceneEvent;
