using Vesk.Game.Interactions.Panels;

namespace Vesk.Game.Exercises;

/// <summary>The whole course, in table order. Built afresh by every load and never changed afterwards.</summary>
public sealed class UT6Data
{
    public readonly OrderedDictionary<int, Ejercicio> Ejercicios = [];
    public readonly OrderedDictionary<int, Interaccion> Interacciones = [];

    /// <summary>The questions, by the id of the interaction that asks them.</summary>
    public OrderedDictionary<int, PanelData> panelData = [];

    /// <summary>The patient model.</summary>
    public enum Genero
    {
        Mujer,
        Hombre,
        Chico,
        Chica,
        ChicaInfante,
        ChicoInfante,
    }

    /// <summary>The position of the bed.</summary>
    public enum Posicion
    {
        Supino,
        SemiFowler,
        Fowler,
        FowlerAlto,
    }

    /// <summary>The clothing of the torso.</summary>
    public enum Vestidura
    {
        Completo,
        TorsoDescubierto,
    }

    /// <summary>An exercise. Players see it numbered <c>id + 1</c>.</summary>
    public sealed class Ejercicio
    {
        public int id;
        public string descripcion = "";
        public Genero genero;
        public Vestidura vestiduraInicial;
        public List<Paso> pasos = [];
        public float SPO2Inicial;
        public float SPO2Final;

        /// <summary>The student puts the oximeter on, so it and the monitor start off.</summary>
        public bool pulsioximetroInicio;

        public bool monitorInicio;

        /// <summary>Heart rate, in beats a minute.</summary>
        public int FCInicial;
        public int FCFinal;

        /// <summary>Respiratory rate, in breaths a minute.</summary>
        public int FRInicial;
        public int FRFinal;

        /// <summary>Body temperature.</summary>
        public float TC;

        /// <summary>Blood pressure as written, such as "120/80".</summary>
        public string BP = "";
    }

    /// <summary>A step: interactions that may be done in any order.</summary>
    public sealed class Paso
    {
        public List<int> idsInteracciones = [];
    }

    public sealed class Interaccion
    {
        public int id;
        public string descripcion = "";

        /// <summary>The weight in the grade of each of its roles.</summary>
        public float nota;

        /// <summary>Role numbers joined by "_".</summary>
        public string rol = "";
    }
}
