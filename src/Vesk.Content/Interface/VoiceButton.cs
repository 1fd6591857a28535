using Vesk.Engine.UI;
using Vesk.Game.Online;
using static Vesk.Content.Interface.Widgets;
using static Vesk.Engine.UI.Layouts;

namespace Vesk.Content.Interface;

/// <summary>
/// The button that switches voice chat: a microphone, struck through while it is off, and with a warning sign in its
/// place while there is none.
/// </summary>
public static class VoiceButton
{
    public static SceneObject Build(Action onClick, out SceneObject mutedIcon)
    {
        var sign = new MicrophoneSign();
        var button = IconButton("Voice", Icons.Microphone, onClick);
        sign.microphone = button.Children[0];
        return button.With(
            Glyph(Icons.NoMicrophone, Tone.Danger).Named("No microphone").Inactive().As(out sign.missing),
            Glyph(Icons.StrikeThrough, Tone.Danger, size: 30).As(out mutedIcon)).With(sign);
    }
}
