using Vesk.Content.Interface;
using Vesk.Engine.UI;
using Vesk.Game.Interactions.Panels;
using static Vesk.Content.Interface.Widgets;
using static Vesk.Engine.UI.Layouts;

namespace Vesk.Content.Templates;

/// <summary>The card that says for a few seconds that a task was done. Activate its controller to start it.</summary>
public static class ResultCard
{
    public static Template Template { get; } = new(() =>
    {
        var card = new ResolvedPanelController();
        var content = Row(
                Emblem(Icons.Check, Tone.Success, Tone.SuccessWash, size: 48),
                Column(Body().Its(out card.resolvedTxt), Caption().Its(out card.rolTxt)).Spaced(2).Growing())
            .Padded(Theme.Gap).Spaced(Theme.Gap).Filled(Tone.Surface, Theme.CardRadius).Bordered();
        return WorldCanvas(units: 380, metres: 0.6f, content).Named("Result card").With(card.cnvGroup = new CanvasGroup(), card);
    });
}
