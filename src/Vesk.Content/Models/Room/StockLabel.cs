namespace Vesk.Content.Models.Room;

/// <summary>
/// Shows a shelf's label only while something is kept on its place, so that an exercise that leaves a device out leaves
/// no label on an empty shelf. It sits on the place, which stays active, and the label beside it.
/// </summary>
public sealed class StockLabel(SceneObject label) : Component
{
    protected override void OnFrame()
    {
        var stocked = false;
        var items = Object.Children;
        for (var i = 0; i < items.Count && !stocked; i++)
            stocked = items[i].Active;
        label.Active = stocked;
    }
}
