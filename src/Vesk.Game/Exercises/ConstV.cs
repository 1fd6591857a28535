namespace Vesk.Game.Exercises;

/// <summary>The names under which the two tables are stored.</summary>
public static class ConstV
{
    public const string tableFolderPath = "Tablas/";
    public const string tableEjercicios = "Ejercicios UT 7 - Ejercicios-Pasos.tsv";
    public const string tableInteracciones = "Ejercicios UT 7 - Interacciones.tsv";
}
