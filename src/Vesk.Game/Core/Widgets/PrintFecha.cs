using Vesk.Engine.UI;

namespace Vesk.Game.Core.Widgets;

/// <summary>Writes the local date and time into the label on its object, once.</summary>
public sealed class PrintFecha : Component
{
    private Label tmpF = null!;

    protected override void OnCreate() => tmpF = Object.Require<Label>();

    protected override void OnFirstFrame() => tmpF.Text = App.Clock.GetLocalNow().DateTime.ToString();
}
