/*
 * Walks the graph of references from one application by reflection and counts two things among
 * what it reaches: handlers and destroyed components. Of keeps a stack of objects still to open,
 * HeldBy lists what an object refers to, and IsFollowed decides which of that is worth entering.
 * The set of seen objects compares by reference, so cycles end and a shared delegate counts once.
 */
using System.Reflection;

namespace Vesk.Harness;

/// <summary>What an application still holds on to, found by following every reference that the game and the engine keep.</summary>
/// <param name="Subscriptions">Handlers and callbacks, wherever they are kept.</param>
/// <param name="Destroyed">Components that were destroyed and can still be reached.</param>
public sealed record Census(int Subscriptions, int Destroyed)
{
    private const BindingFlags Own = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static Census Of(Application app)
    {
        HashSet<object> seen = new(ReferenceEqualityComparer.Instance) { app };
        for (var open = new Stack<object>([app]); open.TryPop(out var next);)
        {
            foreach (var held in HeldBy(next).OfType<object>().Where(IsFollowed).Where(seen.Add))
                open.Push(held);
        }
        return new(
            seen.OfType<Delegate>().Sum(handlers => handlers.GetInvocationList().Length),
            seen.OfType<Component>().Count(component => component.IsDestroyed));
    }

    /// <summary>
    /// Objects of this assembly's own types are not entered, so the walk does not stray from a
    /// handler's target into the harness.
    /// </summary>
    private static bool IsFollowed(object held) => held switch
    {
        Delegate => true,
        Array => held.GetType().GetElementType() is { IsPrimitive: false },
        _ => held.GetType() is var type && type.Assembly != typeof(Census).Assembly
            && (type.Assembly.FullName!.StartsWith("Vesk.", StringComparison.Ordinal)
                || type.Namespace == typeof(List<>).Namespace || held is System.Runtime.CompilerServices.ITuple),
    };

    private static IEnumerable<object?> HeldBy(object holder) => holder switch
    {
        Delegate handlers => handlers.GetInvocationList().Select(handler => handler.Target),
        Array items => items.Cast<object?>(),
        _ => FieldsOf(holder.GetType()).Select(field => field.GetValue(holder)),
    };

    /// <summary>
    /// The climb through the base types is needed because reflection does not return a base class's
    /// private fields for a derived type.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null ? [] : type.GetFields(Own).Where(field => !field.FieldType.IsPrimitive).Concat(FieldsOf(type.BaseType));
}
