/*
 * Floods a game with random requests from inside one player's application and throws about the
 * objects that this player owns. MakeRequests collects the requests by reflection from static
 * fields of the components' classes and groups the possible targets under each. Send then fills in
 * the arguments by type through Senseless. Between batches Misplace moves one owned object and the
 * world takes a step, and all of it stops early once the player is no longer in the game.
 */
using System.Reflection;
using System.Text;
using Vesk.Game.Exercises;
using Vesk.Net;

namespace Vesk.Harness;

/// <summary>
/// A player who was let in and whose game has been tampered with. It makes every request that the scene knows, with
/// well-formed but senseless values, and moves what it comes to own to senseless places.
/// </summary>
public sealed class Vandal(Player player, int seed)
{
    private const int RequestsPerFrame = 25;
    private const BindingFlags Own = BindingFlags.DeclaredOnly | BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public;

    private const string Results =
        """{"userId":1,"role":"Medic","finalGrade":10,"items":[{"itemId":2,"correct":true,"grade":1},null],"handWashEnd":null}""";

    private static readonly Type[] RequestKinds = [typeof(Request<>), typeof(Request<,>), typeof(Request<,,>)];

    private readonly Random random = new(seed);

    /// <returns>How many it made before it was thrown out, if it was.</returns>
    public int MakeRequests(int count)
    {
        // Looked up once: what appears later is not used, and what is destroyed meanwhile stays in
        // the list, which is why Misplace checks IsDestroyed.
        var components = player.App.Scenes.FindAll<NetComponent>(includeInactive: true);

        // Grouped, so that a request with one receiver is made as often as one with fifty.
        var requests = components
            .SelectMany(target => RequestsOf(target.GetType()).Select(request => (target, request)))
            .Where(each => !IsHelp(each.request))
            .GroupBy(each => each.request, each => each.target)
            .ToList();

        var made = 0;
        for (; made < count && player.IsInGame; made++)
        {
            var request = random.OneOf(requests);
            player.Do(() => Send(request.Key, random.OneOf([.. request])));
            // A frame follows when made is 0, 25, 50 and so on, so the first frame comes after a
            // single request and later ones after 25 more.
            if (made % RequestsPerFrame != 0)
                continue;

            player.Do(() => Misplace(components.OfType<NetTransform>().Where(each => each.IsOwner).ToList()));
            player.Game.World.Step();
        }
        return made;
    }

    /// <summary>
    /// Climbs the base types because DeclaredOnly leaves out their static fields. A request
    /// declared in a base class is found again for each derived component, and GroupBy gathers
    /// those targets under one key.
    /// </summary>
    private static IEnumerable<NetMessage> RequestsOf(Type? type) => type is null
        ? []
        : type.GetFields(Own)
            .Where(field => field.FieldType.IsGenericType && RequestKinds.Contains(field.FieldType.GetGenericTypeDefinition()))
            .Select(field => (NetMessage)field.GetValue(null)!)
            .Concat(RequestsOf(type.BaseType));

    /// <summary>Every player may skip a step or show its solutions, which would leave the others nothing to play.</summary>
    private static bool IsHelp(NetMessage request) => request is Request<UT6GameController>;

    private void Send(NetMessage request, NetComponent target)
    {
        // The argument types are known only at run time. GetMethod throws if it finds more than
        // one public Send, so an overload would break this.
        var send = request.GetType().GetMethod(nameof(Request<>.Send))!;
        send.Invoke(request, [target, .. send.GetParameters().Skip(1).Select(parameter => Senseless(parameter.ParameterType))]);
    }

    private void Misplace(List<NetTransform> owned)
    {
        if (owned.Count == 0 || random.OneOf(owned) is not { IsDestroyed: false } target)
            return;

        target.Object.LocalPosition = new Vector3(Spread(), Spread(), Spread()) * random.OneOf(1, 10, 1e6f);
        target.Object.LocalRotation = Quaternion.FromEuler(180 * Spread(), 180 * Spread(), 180 * Spread());
        if (target.sharesScale)
            target.Object.LocalScale = new Vector3(random.OneOf(0, -1, 1, 60_000));

        // From -1 up to but not including 1: a draw of 0.25 gives -0.5, which as an angle above is
        // -90 degrees.
        float Spread() => 2 * random.NextSingle() - 1;
    }

    /// <summary>
    /// Enums give only defined values, and a string can be the JSON in Results after Mutate has
    /// damaged it. A request with a parameter of a new type ends in the exception below until that
    /// type gets a case here.
    /// </summary>
    private object? Senseless(Type type) => type switch
    {
        { IsEnum: true } => random.OneOf([.. Enum.GetValues(type).Cast<object>()]),
        { IsArray: true } => SenselessArray(type.GetElementType()!),
        _ when type == typeof(bool) => random.Next(2) == 0,
        _ when type == typeof(char) => (char)random.Next(char.MaxValue),
        _ when type == typeof(int) => random.OneOf(-1, 0, 1, random.Next(12), int.MinValue, int.MaxValue),
        _ when type == typeof(ulong) => random.OneOf((ulong)random.Next(6), ulong.MaxValue),
        _ when type == typeof(float) => random.OneOf(-1, 0, 100 * random.NextSingle(), float.MaxValue, float.MinValue),
        _ when type == typeof(NetReference) => new NetReference(random.OneOf((ulong)random.Next(200), ulong.MaxValue)),
        _ when type == typeof(string) => random.OneOf(
            "", "null", "<b>\n\0\ud800", new string('W', 1000), Encoding.UTF8.GetString(random.Mutate(Encoding.UTF8.GetBytes(Results)))),
        _ => throw new NotSupportedException($"The vandal knows no senseless {type.Name}."),
    };

    private Array SenselessArray(Type element)
    {
        // The elements are drawn one by one through Senseless, so arrays of arrays work too.
        var items = Array.CreateInstance(element, random.OneOf(0, 1, 2, 5, 100));
        for (var i = 0; i < items.Length; i++)
            items.SetValue(Senseless(element), i);
        return items;
    }
}
