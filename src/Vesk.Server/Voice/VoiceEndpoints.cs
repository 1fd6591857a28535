/*
 * Maps the route by which a caller enters a voice channel's room and gets back the forwarder's
 * description of it.
 */
using Vesk.Online.Voice;
using Vesk.Server.Relay;
using Vesk.Server.Security;

namespace Vesk.Server.Voice;

internal static class VoiceEndpoints
{
    public static void MapVoice(this WebApplication app)
    {
        // Resolved once while mapping, and shared by all requests to the route.
        var rooms = app.Services.GetRequiredService<RelayRooms>();
        var forwarder = app.Services.GetRequiredService<RelayForwarder>();

        app.MapPost("voice/join", (Caller caller, HttpRequest request, VoiceJoin join) =>
            forwarder.Describe(rooms.EnterChannel(caller, join.Channel), request));
    }
}
