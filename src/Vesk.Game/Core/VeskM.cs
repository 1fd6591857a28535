using Vesk.Game.Core.Colors;
using Vesk.Game.Core.Localization;
using Vesk.Game.Core.PopUps;
using Vesk.Game.Exercises;
using Vesk.Game.Online;
using Vesk.Game.Online.Backend;

namespace Vesk.Game.Core;

/// <summary>The hub: the one object that lives for the whole run, and the only way to the long-lived managers.</summary>
public sealed class VeskM : Component
{
    private static readonly AppSlot<VeskM> hub = new();

    /// <summary>In the editor, skips the menus and the lobby.</summary>
    public bool fastLogIn = true;

    /// <summary>In the editor, accepts any user code without asking the backend.</summary>
    public bool baypassLoginInEditor;

    /// <summary>The mode in which the fast login plays.</summary>
    public VeskPlayerManager.PlayerVRMode fastMode;

    public required VeskLobbyManager VeskLobby;

    public required VeskRelayManager VeskRelay;

    public required VeskXRManager VeskXR;

    public required VeskSceneManager VeskScene;

    public required VeskAuthManager VeskAuth;

    public required VeskPlayerManager VeskPlayer;

    public required VeskPopUpManager VeskPopUp;

    public required VeskLocalizationManager VeskLocalization;

    public required VeskBackendManager VeskBackend;

    public required VeskColorManager VeskColors;

    public required VeskChatManager VeskChat;

    public required UT6DataManager UT6DataM;

    public static VeskM S => hub.Value;

    protected override void OnCreate()
    {
        hub.Value = this;
        App.Scenes.KeepAcrossLoads(Object);
        fastLogIn &= App.Options.IsEditor;
    }
}
