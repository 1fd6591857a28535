namespace Vesk.Net;

/// <summary>A packet is a run of records, each opened by one of these bytes. Numbers are packed unless stated.</summary>
internal enum Record : byte
{
    /// <summary>Client to server, once: the connection payload as a block.</summary>
    Hello = 1,

    /// <summary>Server to client, once: the client's id, then every spawned object.</summary>
    Welcome,

    /// <summary>Objects spawned since.</summary>
    Spawn,

    /// <summary>An object's id.</summary>
    Despawn,

    /// <summary>An object's id and its new owner.</summary>
    Owner,

    /// <summary>Object, component, the message's 32-bit id, and its payload as a block.</summary>
    Message,

    /// <summary>The same without the id, which is that of the packet's previous message.</summary>
    SameMessage,

    /// <summary>Object, component, the index of the replicated state, and the change as a block.</summary>
    Change,

    /// <summary>A <see cref="PoseBatch"/> of what is on the move. The only record that travels unreliably.</summary>
    Moving,

    /// <summary>A <see cref="PoseBatch"/> of what has come to rest.</summary>
    Resting,

    /// <summary>Object, component, and as a block a pose that the server imposes even on the owner.</summary>
    Place,
}
