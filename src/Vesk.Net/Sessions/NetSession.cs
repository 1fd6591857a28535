using Vesk.Net.Transports;

namespace Vesk.Net;

/// <summary>
/// A scene's one network session. The networked objects that the scene was built with are the ones it shares, and it
/// shuts down when it is switched off or destroyed.
/// </summary>
public sealed partial class NetSession : Component
{
    /// <summary>The id of the server, and of the host's own client.</summary>
    public const ulong ServerId = 0;

    internal const string ClosedReason = "The session was closed.";
    internal const string ProtocolReason = "A message was malformed.";

    private static readonly AppSlot<NetSession?> current = new();

    /// <summary>What can be spawned, in the same order on every peer.</summary>
    public List<Template> templates = [];

    private Role? role;

    /// <summary>On the server for every client, the host's own included; on a client for itself.</summary>
    public event Action<ulong>? ClientConnected;

    /// <summary>On the server, before the client's player object goes and whatever else it owned returns to the server.</summary>
    public event Action<ulong>? ClientDisconnected;

    /// <summary>The session is over without <see cref="Shutdown"/> having been called. It can be started again at once.</summary>
    public event Action<SessionEnd>? Ended;

    public static NetSession? Current => current.Value;

    /// <summary>Where the next start listens or connects.</summary>
    public NetRoute Route { get; set; } = new DirectRoute("127.0.0.1", 7000);

    public byte[] ConnectionPayload { get; set; } = [];

    /// <summary>Asked on the server about every connection, the host's own included. Without it, all are let in.</summary>
    public Func<ApprovalRequest, Approval>? Approve { get; set; }

    /// <summary>Started, and not over yet. A client may still be connecting.</summary>
    public bool IsListening => role is not null;

    public bool IsConnected => role is ServerRole or ClientRole { IsWelcomed: true };

    public bool IsServer => role is ServerRole;

    public bool IsHost => role is ServerRole { IsHost: true };

    public bool IsClient => IsHost || role is ClientRole;

    public ulong LocalClientId => role?.LocalClientId ?? ServerId;

    /// <summary>Whether any spawned object belongs to the local client.</summary>
    public bool OwnsAnyObject => role?.Objects.All.Exists(each => each.OwnerId == LocalClientId) ?? false;

    /// <summary>Known on the server only.</summary>
    public IReadOnlyList<ulong> ConnectedClientIds => (role as ServerRole)?.ClientIds ?? [];

    internal List<NetObject> SceneObjects { get; private set; } = [];

    /// <summary>The spawned object with this id on this peer.</summary>
    public NetObject? Find(ulong objectId) => role?.Objects.Find(objectId);

    /// <summary>Makes an instance on every peer. It is owned by the client and leaves with it.</summary>
    public NetObject SpawnPlayer(Template template, ulong clientId) =>
        role is ServerRole server && templates.IndexOf(template) is >= 0 and var index
            ? server.SpawnPlayer(index, clientId)
            : throw new InvalidOperationException("Only the server spawns, and only the session's own templates.");

    /// <summary>On the server, sends a remote client away.</summary>
    public void Disconnect(ulong clientId, string reason) => (role as ServerRole)?.Disconnect(clientId, reason);

    internal static NetSession? Of(Application app) => current.Of(app);

    internal Approval Judge(ApprovalRequest request)
    {
        var answer = Approval.Refused(ClosedReason);
        if (!stopping)
            Guard.Run(() => answer = Approve?.Invoke(request) ?? Approval.Granted);
        return answer;
    }

    internal void RaiseConnected(ulong clientId) => Guard.Raise(ClientConnected, clientId);

    internal void RaiseDisconnected(ulong clientId) => Guard.Raise(ClientDisconnected, clientId);

    protected override void OnCreate()
    {
        current.Value = this;
        SceneObjects = App.Scenes.FindAll<NetObject>(includeInactive: true);
        SceneObjects.ForEach(each => each.Bind());
    }

    protected override void OnDestroy()
    {
        if (current.Value == this)
            current.Value = null;
    }
}
