using Vesk.Engine.UI;

namespace Vesk.Game.Core.Widgets;

/// <summary>Empties the input field on its object each time it is shown.</summary>
public sealed class ResetInputFieldContentOnEnable : Component
{
    protected override void OnEnable() => Object.Require<InputField>().Value = "";
}

/// <summary>Focuses the input field on its object a frame after each time it is shown.</summary>
public sealed class SelectInputFieldOnEnable : Component
{
    protected override void OnEnable() => StartRoutine(SelectNextFrame());

    private IEnumerable<Wait> SelectNextFrame()
    {
        yield return Wait.Frame;
        Object.Require<InputField>().Focus();
    }
}
