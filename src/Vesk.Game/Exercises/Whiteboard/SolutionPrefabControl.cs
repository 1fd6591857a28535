/*
 * Fills one row of the whiteboard in one of three ways: an interaction alone, an interaction with
 * its score and mark, or a name with a total. The first two share InitStepSolution, which looks up
 * the interaction and lights the badges of its roles. The third bypasses the localized texts and
 * raises OnUsedAsTitle.
 */
using Vesk.Engine.Localization;
using Vesk.Engine.UI;
using Vesk.Game.Core;
using Vesk.Game.Interactions;
using static Vesk.Game.Core.Localization.VeskLocalizationManager;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Exercises.Whiteboard;

/// <summary>A row of the whiteboard. It starts with its role badges and both marks hidden.</summary>
public sealed class SolutionPrefabControl : Component
{
    public LocalizedText descriptionTxt = null!;
    public SceneObject rol1Txt = null!;
    public SceneObject rol2Txt = null!;
    public SceneObject rol3Txt = null!;
    public Label puntuationTxt = null!;
    public SceneObject okGo = null!;
    public SceneObject koGo = null!;

    /// <summary>The row heads a player's results, and may want to look the part.</summary>
    public readonly SceneEvent OnUsedAsTitle = new();

    private UT6Data.Interaccion thisLabelInteraction = new();

    public void InitStepSolution(int index)
    {
        // Stored first, since SetLabelRolText takes the roles from it. The same index picks the
        // text: 4 gives the key "int4".
        thisLabelInteraction = VeskM.S.UT6DataM.GetInteracciones()[index];
        VeskM.S.VeskLocalization.SetLocalizeKey(descriptionTxt, localizationTables.Interacciones, $"int{index}");
        SetLabelRolText();
    }

    public void InitEjSolutionWithPuntuation(int index, float puntuation, bool correct)
    {
        InitStepSolution(index);
        puntuationTxt.Text = $"{puntuation:F2}";
        (okGo.Active, koGo.Active) = (correct, !correct);
    }

    public void InitPuntuationEvaluador(string nombre, float puntuation)
    {
        (descriptionTxt.Label.Text, puntuationTxt.Text) = (nombre, $"{puntuation:F2}");
        (okGo.Active, koGo.Active) = (false, false);
        // Raised last, so that listeners find the texts and marks already in place.
        OnUsedAsTitle.Raise();
    }

    private void SetLabelRolText()
    {
        // This only ever turns a badge on, so it relies on the row starting with its badges
        // hidden.
        rol1Txt.Active |= RoleText.Includes(thisLabelInteraction.rol, PlayerRol.Assistant);
        rol2Txt.Active |= RoleText.Includes(thisLabelInteraction.rol, PlayerRol.Nurse);
        rol3Txt.Active |= RoleText.Includes(thisLabelInteraction.rol, PlayerRol.Medic);
    }
}
