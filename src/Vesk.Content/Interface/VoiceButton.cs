using Vesk.Engine.UI;
using static Vesk.Content.Interface.Widgets;
using static Vesk.Engine.UI.Layouts;

namespace Vesk.Content.Interface;

/// <summary>The button that switches voice chat: a microphone, struck through while it is off.</summary>
public static class VoiceButton
{
    public static SceneObject Build(Action onClick, out SceneObject mutedIcon) =>
        IconButton("Voice", Icons.Microphone, onClick).With(Glyph(Icons.StrikeThrough, Tone.Danger, size: 30).As(out mutedIcon));
}
