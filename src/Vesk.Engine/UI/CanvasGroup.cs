namespace Vesk.Engine.UI;

/// <summary>Fades or disables everything on and under its object at once.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Object?.GetAbove<Canvas>()?.Repaint();
        }
    } = 1;

    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Object?.GetAllBelow<Control>().ForEach(control => control.ShowState());
        }
    } = true;

    /// <summary>Off lets the pointer through to whatever lies behind.</summary>
    public bool BlocksPointer { get; set; } = true;
}
