/*
 * Turns two tab-separated tables and the translator's terms into a new UT6Data. Cells are read by
 * fixed position, and an id may occur once in each table. The data is returned only after the
 * exercises, interactions and panels have all been read, so a caller that catches the fault can
 * keep its earlier course.
 */
namespace Vesk.Game.Exercises;

/// <summary>A table with the name by which its author knows it.</summary>
public sealed record TableText(string Name, string Text);

/// <summary>Reads the course. It is all or nothing: a <see cref="FormatException"/> says where the first fault lies.</summary>
public static partial class UT6TsvParser
{
    /// <summary>
    /// From here on each filled cell is one step, such as "4_7" for interactions 4 and 7. The first
    /// empty cell ends the exercise, even if filled ones follow.
    /// </summary>
    private const int FirstStepCell = 15;

    public static UT6Data GetData(TableText exercises, TableText interactions)
    {
        var data = new UT6Data();
        foreach (var row in TableRow.All(exercises))
            row.AddTo(data.Ejercicios, ReadExercise(row), exercise => exercise.id);
        foreach (var row in TableRow.All(interactions))
            row.AddTo(data.Interacciones, ReadInteraction(row), interaction => interaction.id);
        data.panelData = GetPanelDataFromTerms();
        return data;
    }

    /// <summary>
    /// Cells 3 and 4 are not read, so vestiduraInicial keeps its default, Completo.
    /// </summary>
    private static UT6Data.Ejercicio ReadExercise(TableRow row) => new()
    {
        id = row.Integer(0, without: "ej"),
        descripcion = row.Text(1),
        genero = (UT6Data.Genero)row.Integer(2),
        SPO2Inicial = row.Real(5),
        SPO2Final = row.Real(6),
        pulsioximetroInicio = row.Flag(7),
        monitorInicio = row.Flag(8),
        FCInicial = row.Integer(9),
        FCFinal = row.Integer(10),
        FRInicial = row.Integer(11),
        FRFinal = row.Integer(12),
        TC = row.Real(13),
        BP = row.Text(14),
        pasos = [.. row.FilledCellsFrom(FirstStepCell).Select(cell => new UT6Data.Paso { idsInteracciones = row.Integers(cell) })],
    };

    private static UT6Data.Interaccion ReadInteraction(TableRow row) => new()
    {
        id = row.Integer(0, without: "int"),
        descripcion = row.Text(1),
        nota = row.Real(2),
        rol = row.Text(3),
    };
}
