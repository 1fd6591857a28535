namespace Vesk.Game.Interactions.Panels;

/// <summary>One question. An option is identified everywhere by its index in <see cref="options"/>.</summary>
public sealed class PanelData
{
    public string? title;
    public List<Option> options = [];

    public sealed class Option
    {
        public string? optionText;
        public bool isCorrect;
        public float minCorrect;
        public float maxCorrect;
    }
}
