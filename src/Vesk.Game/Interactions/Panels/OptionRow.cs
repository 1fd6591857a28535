using Vesk.Engine.UI;

namespace Vesk.Game.Interactions.Panels;

/// <summary>One option of a question panel.</summary>
public abstract class OptionRow : Component
{
    /// <summary>The option's index, wherever the shuffle put its row.</summary>
    public int id;

    /// <summary>With the row's result, so that the scene can tell it by a mark as well as by colour.</summary>
    public readonly SceneEvent<bool> OnResultShown = new();

    internal abstract Control Control { get; }

    private protected abstract bool Result { get; }

    private protected virtual Graphic? ResultGraphic => Control.TargetGraphic;

    public void ShowResult()
    {
        ResultGraphic?.Color = ColorOf(Result);
        OnResultShown.Raise(Result);
    }

    internal static Color ColorOf(bool correct) => correct ? Color.Green : Color.Red;
}
