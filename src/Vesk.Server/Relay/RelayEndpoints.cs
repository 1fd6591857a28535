/*
 * Maps the relay's HTTP routes onto RelayRooms, which grants seats and join codes, and
 * RelayForwarder, which turns a granted seat into the key and address that the player connects
 * with.
 */
using Vesk.Online.Relay;
using Vesk.Server.Security;

namespace Vesk.Server.Relay;

internal static class RelayEndpoints
{
    public static void MapRelay(this WebApplication app)
    {
        var rooms = app.Services.GetRequiredService<RelayRooms>();
        var forwarder = app.Services.GetRequiredService<RelayForwarder>();
        var limiter = app.Services.GetRequiredService<GuessLimiter>();

        var relay = app.MapGroup("relay");
        relay.MapPost("allocations", (Caller caller, HttpRequest request, AllocationRequest allocation) =>
            forwarder.Describe(rooms.Allocate(caller, allocation.MaxConnections), request));
        relay.MapGet("allocations/{id:guid}/code", (Caller caller, Guid id) => new RelayJoinCode(rooms.JoinCodeOf(caller, id)));
        // A 403 or 404 from Join uses up one of the caller's guesses, while the 409 of a full game
        // is refunded.
        relay.MapPost("join", (Caller caller, HttpRequest request, RelayJoinCode join) =>
            forwarder.Describe(limiter.Attempt("relay", caller, () => rooms.Join(caller, join.JoinCode)), request));
    }
}
