namespace Vesk.Game.Interactions.Panels;

/// <summary>
/// A place where questions are shown one at a time, standing on their lower edge. A new question takes the place of a
/// result that still lingers. One that nobody can answer, being over in the frame it was asked or not open yet, is kept away.
/// </summary>
public sealed class PanelStand : Component
{
    private readonly List<PanelInteraction> newcomers = [];
    private PanelInteraction? shown;

    /// <summary>Raised when a question appears, for drawing attention to it.</summary>
    public readonly SceneEvent OnAsked = new();

    public SceneObject Hold(SceneObject panel)
    {
        var question = panel.Require<PanelInteraction>();
        question.OnShow.Bind(() => newcomers.Add(question));
        return panel.Placed(Object).Scaled(Object.WorldScale.X);
    }

    protected override void OnLateFrame()
    {
        foreach (var question in newcomers)
            Admit(question);
        newcomers.Clear();

        // The rows may arrive after the question, and a change of language changes its height too.
        if (shown?.panel is { IsRunning: true } canvas)
            shown.Object.Position = Object.ToWorld(Vector3.Up * canvas.Size.Y * canvas.MetresPerUnit / 2);
    }

    private void Admit(PanelInteraction question)
    {
        if (question.actualState.Value != Interaction.State.Interactable)
        {
            question.OnHide.Raise();
        }
        else if (question != shown)
        {
            shown?.OnHide.Raise();
            shown = question;
            OnAsked.Raise();
        }
    }
}
