using Vesk.Engine.Physics;
using Vesk.Engine.UI;
using Vesk.Hands.Pointing;
using Vesk.Net;

namespace Vesk.Game.Players.Avatars;

/// <summary>
/// Lets an avatar's owner work the room's panels, and strips the avatar on other peers of what only the owner needs.
/// </summary>
public sealed class PlayerNet : NetComponent
{
    public bool isVRPlayer;
    public List<SceneObject> playerObjects = [];
    public List<Component> playerComponents = [];
    public List<Collider> playerColliders = [];

    protected override void OnNetSpawn()
    {
        if (IsOwner)
        {
            ConnectCanvases();
            return;
        }

        playerObjects.ForEach(each => each.Active = false);
        playerComponents.ForEach(each => each.Enabled = false);
        playerColliders.ForEach(each => each.Enabled = false);
    }

    private void ConnectCanvases()
    {
        var inWorld = App.Scenes.FindAll<Canvas>(includeInactive: true).FindAll(canvas => canvas.InWorld);
        if (isVRPlayer)
            App.Scenes.FindFirst<HandInputModule>()?.canvases.AddRange(inWorld);
        else if (Object.GetBelow<Camera>() is { } camera)
            inWorld.ForEach(canvas => canvas.WorldCamera = camera);
    }
}
