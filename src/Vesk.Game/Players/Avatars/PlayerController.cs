using Vesk.Net;

namespace Vesk.Game.Players.Avatars;

/// <summary>Gives an avatar's owner the controls of its mode, and nobody else.</summary>
public sealed class PlayerController : NetComponent
{
    public SceneObject? vrPlayer;
    public SceneObject? noVrPlayer;
    public bool isNoVRPlayer;

    public void SetUpPlayerMode(bool NoVR)
    {
        vrPlayer?.Active = !NoVR;
        noVrPlayer?.Active = NoVR;
    }

    protected override void OnNetSpawn()
    {
        if (IsOwner)
            SetUpPlayerMode(isNoVRPlayer);
        else
            noVrPlayer?.Active = false;
    }
}
