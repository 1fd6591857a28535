using System.Collections.Concurrent;
using System.Reflection;

namespace Vesk.Net;

/// <summary>The messages and replicated fields that a component type declares, looked up once for each type.</summary>
internal sealed class Declarations
{
    private const BindingFlags Own = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, Declarations> known = [];

    private readonly Dictionary<uint, NetMessage> messages;
    private readonly FieldInfo[] stateFields;

    private Declarations(Type type)
    {
        messages = Fields<NetMessage>(type, BindingFlags.Static)
            .Select(field => (NetMessage)field.GetValue(null)!)
            .ToDictionary(message => message.Id);
        stateFields = [.. Fields<ReplicatedState>(type, BindingFlags.Instance)];
    }

    public static Declarations Of(Type type) => known.GetOrAdd(type, static type => new(type));

    public NetMessage? Message(uint id) => messages.GetValueOrDefault(id);

    /// <summary>In wire order: a derived class's own first, each class's as declared.</summary>
    public ReplicatedState[] StatesOf(NetComponent component) =>
        [.. stateFields.Select(field => (ReplicatedState)field.GetValue(component)!)];

    private static IEnumerable<FieldInfo> Fields<T>(Type type, BindingFlags kind) =>
        type == typeof(NetComponent)
            ? []
            : type.GetFields(Own | kind)
                .Where(field => field.FieldType.IsAssignableTo(typeof(T)))
                .OrderBy(field => field.MetadataToken)
                .Concat(Fields<T>(type.BaseType!, kind));
}
