using Vesk.Game.Core.Widgets;

namespace Vesk.Game.Menus.Lobbies;

/// <summary>The voice window. The scene binds its sliders to the chat manager's volumes.</summary>
public sealed class VoiceChatMenuController : Component
{
    public FormSlider incomingVoiceFS = null!;
    public FormSlider outgoingVoiceFS = null!;

    public void Init() { }
}
