namespace Vesk.Net;

/// <summary>The objects that are spawned on one peer, and how they are described to another.</summary>
internal sealed class ObjectTable(Role role, NetSession session)
{
    private readonly Dictionary<ulong, NetObject> byId = [];

    /// <summary>The scene's in scene order, then instances in the order they were made.</summary>
    public List<NetObject> All => [.. byId.Values.Where(each => !each.IsDestroyed).OrderBy(each => each.Id)];

    public List<NetTransform> Transforms { get; } = [];

    public NetObject? Find(ulong id) => byId.GetValueOrDefault(id) is { IsDestroyed: false } found ? found : null;

    public static void Announce(IEnumerable<NetObject> arrived)
    {
        foreach (var each in arrived)
            each.Tell(static member => member.OnNetSpawn());
    }

    public static void Describe(NetWriter writer, List<NetObject> objects, NetWriter scratch)
    {
        writer.Packed((ulong)objects.Count);
        foreach (var each in objects)
        {
            scratch.Cleared();
            foreach (var member in each.Members)
                member.WriteWhole(scratch);

            writer.Packed(each.Id);
            writer.Packed(each.OwnerId);
            writer.PackedSigned(each.Instance?.Template ?? -1);
            writer.Block(scratch.Written);
        }
    }

    public void Add(NetObject target, ulong id, ulong owner)
    {
        (target.Id, target.OwnerId, target.Role) = (id, owner, role);
        byId.Add(id, target);
        foreach (var transform in target.Members.OfType<NetTransform>())
        {
            transform.Begin();
            Transforms.Add(transform);
        }
    }

    /// <summary>Spawns what <see cref="Describe"/> wrote, leaving the spawn callbacks to the caller.</summary>
    public List<NetObject> AddDescribed(ref NetReader reader)
    {
        List<NetObject> arrived = [];
        for (var left = reader.Packed(); left > 0; left--)
        {
            var (id, owner, template) = (reader.Packed(), reader.Packed(), reader.PackedSigned());
            var values = new NetReader(reader.Block());
            ProtocolException.Unless(
                id > 0 && !byId.ContainsKey(id)
                    && (template < 0 ? id <= (ulong)session.SceneObjects.Count : template < session.templates.Count),
                "an object that this scene does not have");

            var target = template < 0 ? session.SceneObjects[(int)id - 1] : Instantiate(template);
            if (target.IsDestroyed)
                continue;

            Add(target, id, owner);
            foreach (var member in target.Members)
                member.ReadWhole(ref values);
            values.ExpectEnd();
            arrived.Add(target);
        }
        return arrived;
    }

    public NetObject Instantiate(int template)
    {
        var root = session.templates[template].Instantiate();
        var made = root.GetBelow<NetObject>(includeInactive: true)
            ?? throw new InvalidOperationException($"'{root}' has no networked object.");
        made.Instance = (template, root);
        made.Bind();
        return made;
    }

    public void Remove(NetObject target)
    {
        if (!byId.Remove(target.Id))
            return;

        target.Tell(static member => member.OnNetDespawn());
        target.Role = null;
        Transforms.RemoveAll(transform => transform.NetObject == target);
    }

    /// <summary>The session is over: instances go, and the scene's own objects stay as they are.</summary>
    public void Clear()
    {
        foreach (var each in All)
        {
            Remove(each);
            each.Instance?.Root.Destroy();
        }
    }
}
