/*
 * Maps the HTTP routes under "lobbies" to calls on LobbyStore, which decides who may do what. The
 * store and the limiter are resolved once, while mapping, and captured by the handlers. Joining by
 * code and joining by id both pass through the limiter under the same name.
 */
using Vesk.Online.Lobbies;
using Vesk.Server.Security;
using Changes = System.Collections.Generic.Dictionary<string, Vesk.Online.Lobbies.LobbyValue>;

namespace Vesk.Server.Lobbies;

internal static class LobbyEndpoints
{
    public static void MapLobbies(this WebApplication app)
    {
        var store = app.Services.GetRequiredService<LobbyStore>();
        var limiter = app.Services.GetRequiredService<GuessLimiter>();
        // ApplicationStopping fires before the server waits for open requests, so the watches are
        // answered in time and do not hold up the stop.
        app.Lifetime.ApplicationStopping.Register(store.CloseAll);

        var all = app.MapGroup("lobbies");
        all.MapPost("", (Caller caller, NewLobby lobby) => store.Create(caller, lobby));
        all.MapPost("query", (Caller caller, LobbyQuery query) => store.Query(caller, query));
        all.MapPost("quick-join", (Caller caller) => store.QuickJoin(caller));
        all.MapPost("join", (Caller caller, JoinByCode join) =>
            limiter.Attempt("lobby", caller, () => store.JoinByCode(caller, join.Code, join.Options)));

        var one = all.MapGroup("{id}");
        one.MapGet("", (Caller caller, string id) => store.Get(caller, id));
        one.MapPatch("", (Caller caller, string id, Changes changes) => store.Update(caller, id, changes));
        one.MapDelete("", (Caller caller, string id) => store.Delete(caller, id));
        one.MapPost("heartbeat", (Caller caller, string id) => store.Heartbeat(caller, id));
        one.MapGet("watch", (Caller caller, string id) => store.WatchAsync(caller, id));
        one.MapPost("members", (Caller caller, string id, JoinOptions options) =>
            limiter.Attempt("lobby", caller, () => store.JoinById(caller, id, options)));
        one.MapPatch("members/{player}", (Caller caller, string id, string player, Changes changes) =>
            store.UpdatePlayer(caller, id, player, changes));
        // Serves both a member who leaves and a host who removes someone; the store tells them
        // apart by comparing the player with the caller.
        one.MapDelete("members/{player}", (Caller caller, string id, string player) => store.Remove(caller, id, player));
    }
}
