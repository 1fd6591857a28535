using Vesk.Engine.Localization;
using Vesk.Game.Core;
using static Vesk.Game.Core.Localization.VeskLocalizationManager;

namespace Vesk.Game.Exercises.Patients;

/// <summary>
/// Gives the label on its object the text that belongs to the exercise's patient. It looks once, so its object must
/// first become active after the session controller has spawned.
/// </summary>
public sealed class GenderBasedPatientData : Component
{
    public required UT6GameController UT6GC;

    public GenderValue[] gendersValues = [];

    private readonly Dictionary<UT6Data.Genero, string> gendersValuesDict = [];
    private LocalizedText valueTmp = null!;

    protected override void OnCreate()
    {
        valueTmp = Object.Require<LocalizedText>();
        foreach (var (gender, localizedKey) in gendersValues)
            gendersValuesDict.Add(gender, localizedKey);
    }

    protected override void OnFirstFrame()
    {
        if (gendersValuesDict.TryGetValue(UT6GC.currentEJ.genero, out var key))
            VeskM.S.VeskLocalization.SetLocalizeKey(valueTmp, localizationTables.Game, key);
    }

    /// <param name="localizedKey">A key of the table Game.</param>
    public sealed record GenderValue(UT6Data.Genero gender, string localizedKey);
}
