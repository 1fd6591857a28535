namespace Vesk.Engine.Input;

/// <summary>Copied text. Without a window it stays within the application.</summary>
public class Clipboard
{
    public virtual string Text { get; set; } = "";
}
