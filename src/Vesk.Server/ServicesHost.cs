/*
 * Assembles the web application and returns it without starting it. Its services are singletons,
 * so the endpoints of every request share the same limits, rooms and database, and the caller's
 * delegate can still add to them before the container is built. Requests then pass
 * Refusals.AnswerAsync on the way to the mapped routes.
 */
using Microsoft.AspNetCore.Http.Json;
using Microsoft.Extensions.Hosting;
using Vesk.Server.Backend;
using Vesk.Server.Hosting;
using Vesk.Server.Lobbies;
using Vesk.Server.Relay;
using Vesk.Server.Security;
using Vesk.Server.SignIn;
using Vesk.Server.Voice;

namespace Vesk.Server;

/// <summary>Puts the services together as one web application.</summary>
public static class ServicesHost
{
    /// <param name="configure">Has the last word on the services: chooses the web server and where the log goes.</param>
    public static WebApplication Build(ServerSettings settings, TimeProvider time, Action<WebApplicationBuilder> configure)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services
            .AddRoutingCore()
            .Configure<JsonOptions>(json =>
            {
                // Without these two, a body with a null or missing value would still bind, and
                // SignUp, for one, would fail on password.Length.
                json.SerializerOptions.RespectNullableAnnotations = true;
                json.SerializerOptions.RespectRequiredConstructorParameters = true;
            })
            .AddSingleton<IHostLifetime, OwnedLifetime>()
            .AddSingleton(settings)
            .AddSingleton(time)
            .AddSingleton<Database>()
            .AddSingleton<Tokens>()
            .AddSingleton<GuessLimiter>()
            .AddSingleton<PlayerAccounts>()
            .AddSingleton<Students>()
            .AddSingleton<GradeBook>()
            .AddSingleton<LobbyStore>()
            .AddSingleton<RelayRooms>()
            .AddSingleton<RelayForwarder>();
        // Comes after the registrations above, so that a service registered again here wins, and
        // before Build, which closes the collection. The empty builder brings no web server of its
        // own.
        configure(builder);

        var app = builder.Build();
        app.Use(Refusals.AnswerAsync);
        app.MapSignIn();
        app.MapLobbies();
        app.MapRelay();
        app.MapVoice();
        app.MapBackend();
        return app;
    }
}
