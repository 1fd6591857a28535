/*
 * Builds the "Network" branch of the game scene: the session, a hand input module that starts
 * disabled, and the manager. The session comes first because the manager takes it, and both must
 * be given the same two avatar templates.
 */
using Vesk.Content.Templates;
using Vesk.Game.Players;
using Vesk.Hands.Pointing;
using Vesk.Net;

namespace Vesk.Content.Scenes;

/// <summary>The game scene's network session and the manager that runs it.</summary>
public static class GameNetwork
{
    public static SceneObject Build(SceneObject vrRig) => new SceneObject("Network").With(
        new SceneObject("Session").With(
            new NetSession { templates = [AvatarTemplates.VR, AvatarTemplates.NoVR] }.As(out var session)),
        new SceneObject("EventSystem").With(new HandInputModule { Enabled = false }),
        new SceneObject("NetGameManager").With(new NetGameManager
        {
            session = session,
            PlayerPrefabVR = AvatarTemplates.VR,
            PlayerPrefabNoVR = AvatarTemplates.NoVR,
            VRRig = vrRig,
        }));
}
