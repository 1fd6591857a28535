using System.Net;
using System.Net.Sockets;

namespace Vesk.Server.Security;

/// <summary>The signed-in player behind a request. An endpoint that takes one answers 401 to everyone else.</summary>
/// <param name="Address">The network that the request came from, which a whole class may share.</param>
public sealed record Caller(string PlayerId, string Environment, string Address)
{
    private const string Purpose = "player";

    public static ValueTask<Caller?> BindAsync(HttpContext context) =>
        new(Of(context) ?? throw Refusals.Unauthorized("Sign in first."));

    internal static Caller? Of(HttpContext context) =>
        context.RequestServices.GetRequiredService<Tokens>().Read(Purpose, context.Request)?.Split(':')
            is [var id, var environment]
            ? new Caller(id, environment, AddressOf(context))
            : null;

    internal static string IssueToken(Tokens tokens, string playerId, string environment) =>
        tokens.Issue(Purpose, $"{playerId}:{environment}");

    internal static string AddressOf(HttpContext context) => context.Connection.RemoteIpAddress switch
    {
        null => "",
        { IsIPv4MappedToIPv6: true } mapped => mapped.MapToIPv4().ToString(),
        // One IPv6 subscriber has a whole /64 to pick addresses from.
        { AddressFamily: AddressFamily.InterNetworkV6 } wide => Convert.ToHexString(wide.GetAddressBytes(), 0, 8),
        IPAddress address => address.ToString(),
    };
}
