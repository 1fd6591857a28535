using Vesk.Engine.UI;

namespace Vesk.Game.Core.Widgets;

/// <summary>A filter field with a search button while it holds text, and a refresh button while it does not.</summary>
public sealed class GenericSearchFilterAreaController : Component
{
    public SceneObject searchButton = null!;
    public SceneObject refreshButton = null!;
    public InputField inputField = null!;
    public readonly SearchFilterOnSearchEvent onSearch = new();

    public void CheckInputField()
    {
        refreshButton.Active = string.IsNullOrWhiteSpace(inputField.Value);
        searchButton.Active = !refreshButton.Active;
    }

    public void Search() => onSearch.Raise();

    protected override void OnFirstFrame() => CheckInputField();
}

public sealed class SearchFilterOnSearchEvent : SceneEvent;
