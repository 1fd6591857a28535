namespace Vesk.Game.Interactions.Panels;

/// <summary>
/// A place where questions are shown one at a time, standing on their lower edge. A new question takes the place of a
/// result that still lingers, unless it is over in the very frame it was asked: then nobody could have answered it.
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
            canvas.Object.At(0, canvas.Size.Y * canvas.MetresPerUnit / 2, 0);
    }

    private void Admit(PanelInteraction question)
    {
        if (question.actualState.Value == Interaction.State.Done)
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
