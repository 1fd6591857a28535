namespace Vesk.Game.Core;

/// <summary>Holds the local player's record and the exercise chosen for offline play.</summary>
public sealed class VeskPlayerManager : Component
{
    private PlayerInfo playerInfo = new();
    private int offlineTaskID;

    public enum PlayerVRMode
    {
        VR,
        NoVR,
    }

    public enum InteractorMode
    {
        Interactor,
        Spectator,
    }

    public enum PlayerRol
    {
        Assistant,
        Nurse,
        Medic,
        Spectator,
    }

    public enum PlayerConnection
    {
        Host,
        Client,
        Offline,
    }

    /// <summary>The current record itself. Every setter replaces it, so read it again for the newest values.</summary>
    public PlayerInfo GetPlayerInfo() => playerInfo;

    public void SetPlayerVRMode(PlayerVRMode playerVRMode) => Replace().VRMode = playerVRMode;

    public void SetPlayerInteractorMode(InteractorMode interactorMode) => Replace().InteractorMode = interactorMode;

    public void SetPlayerRol(PlayerRol rol) => Replace().rol = rol;

    public void SetPlayerConnection(PlayerConnection connection) => Replace().connection = connection;

    public void SetPlayerReadyValue(bool isReady) => Replace().isReady = isReady;

    public void SetLoggedUserName(string logedUser) => Replace().loggedUserName = logedUser;

    public void SetLoggedUserAccessToken(string logedUserAccess) => Replace().loggedUserAccessToken = logedUserAccess;

    public void SetLoggedUserBackendID(ulong backendID) => Replace().backendID = backendID;

    public int GetOfflineExercise() => offlineTaskID;

    public void SetOfflineExercise(int taskID) => offlineTaskID = taskID;

    private PlayerInfo Replace() => playerInfo = playerInfo.Copy();

    /// <summary>One player, local or remote. A class and not a record, whose text would put the token in a log.</summary>
    public sealed class PlayerInfo
    {
        public PlayerVRMode VRMode;
        public InteractorMode InteractorMode;
        public PlayerRol rol;

        /// <summary>The anonymous sign-in id; filled for remote players only.</summary>
        public string authID = "";

        public PlayerConnection connection;
        public bool isReady;
        public string loggedUserName = "";
        public string loggedUserAccessToken = "";
        public ulong backendID;

        /// <summary>The network client id, written by the host when it admits the player.</summary>
        public ulong netID;

        public bool isConnected;

        internal PlayerInfo Copy() => (PlayerInfo)MemberwiseClone();
    }
}
