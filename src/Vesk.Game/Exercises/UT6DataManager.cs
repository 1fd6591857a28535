using System.Globalization;
using Vesk.Engine.Localization;
using Vesk.Game.Core;
using Vesk.Game.Interactions.Panels;
using static Vesk.Game.Core.Localization.VeskLocalizationManager;

namespace Vesk.Game.Exercises;

/// <summary>Keeps the course, and reads it again whenever a language is applied, since its questions are terms.</summary>
public sealed class UT6DataManager : Component
{
    /// <summary>Empty until a load has succeeded.</summary>
    public UT6Data ut6Data = new();

    public required TableText tablaEjercicios;

    public required TableText tablaInteracciones;

    /// <summary>A fault in the tables or terms is logged and leaves the earlier content in place.</summary>
    public void LoadTableData()
    {
        try
        {
            ut6Data = UT6TsvParser.GetData(tablaEjercicios, tablaInteracciones);
            Log.Info("UT6DataManager: Data loaded");
        }
        catch (FormatException fault)
        {
            Log.Error($"UT6DataManager: {fault.Message}");
        }
    }

    public OrderedDictionary<int, UT6Data.Ejercicio> GetEjercicios() => ut6Data.Ejercicios;

    public OrderedDictionary<int, UT6Data.Interaccion> GetInteracciones() => ut6Data.Interacciones;

    public OrderedDictionary<int, PanelData> GetPanelData() => ut6Data.panelData;

    /// <summary>The exercises whose statement, or whose number as players see it, contains the text.</summary>
    public OrderedDictionary<int, UT6Data.Ejercicio> FilterExercise(string? filter)
    {
        return string.IsNullOrWhiteSpace(filter)
            ? GetEjercicios()
            : new(GetEjercicios().Where(exercise => Matches(Statement(exercise.Key)) || Matches(Decimal(exercise.Key + 1))));

        // A statement keeps a number with its unit by a space that does not break, which nobody types. Case is folded alike
        // in every region, so that the same words find the same exercises on every machine.
        bool Matches(string text) =>
            text.Replace('\u00A0', ' ').ToLowerInvariant().Contains(filter.ToLowerInvariant(), StringComparison.Ordinal);
    }

    protected override void OnFirstFrame() => Translator.Current.Localized += LoadTableData;

    private static string Statement(int id) => VeskM.S.VeskLocalization.GetLocalizedString(localizationTables.Ejercicios, Decimal(id));

    private static string Decimal(int number) => number.ToString(CultureInfo.InvariantCulture);
}
