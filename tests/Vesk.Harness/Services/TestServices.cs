using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Time.Testing;
using Vesk.Content;
using Vesk.Game.Core;
using Vesk.Game.Online;
using Vesk.Net.Transports;
using Vesk.Online;
using Vesk.Server;
using Vesk.Server.Backend;

namespace Vesk.Harness;

/// <summary>
/// The real server beside a world's applications, on their clock. A request made in one frame is answered in the next.
/// Requests are chosen by a regular expression over their method and path, such as "PATCH /lobbies/\w+$".
/// </summary>
public sealed class TestServices : IDisposable
{
    private static readonly Uri Address = new(ServerSettings.DefaultUrl);

    private readonly TestWorld world;
    private readonly FakeTimeProvider clock = new(DateTimeOffset.Now);
    private readonly InlineServer server = new();
    private readonly WebApplication host;
    private readonly List<Mishap> mishaps = [];
    private readonly List<OnlineServices> clients = [];

    public TestServices(TestWorld world, Action<IServiceCollection>? configure = null)
    {
        this.world = world;
        host = ServicesHost.Build(new ServerSettings(), clock, builder =>
        {
            builder.Services.AddSingleton<IServer>(server);
            configure?.Invoke(builder.Services);
        });

        Task started = null!;
        server.Run(() => started = host.StartAsync());
        started.GetAwaiter().GetResult();
        world.Stepped += Step;
    }

    /// <summary>What stands in for the relay and for direct connections alike.</summary>
    public MemoryNetwork Network { get; } = new();

    /// <summary>Every request so far, as its method and path.</summary>
    public List<string> Requests { get; } = [];

    public List<StoredGrade> Grades => Get<GradeBook>().All();

    public T Get<T>() where T : notnull => host.Services.GetRequiredService<T>();

    /// <summary>Creates an account and returns its user code. Without exercise ids, all are assigned.</summary>
    public string AddUser(string name, params int[] exercises) =>
        Get<Students>().Add(name, exercises.Length > 0 ? exercises : null);

    /// <summary>Provides an application with what the launcher would, for reaching these services.</summary>
    public TestApp Connect(TestApp app)
    {
        clients.Add(new OnlineServices(new Wire(this, app, $"{clients.Count}"), Address, app.App.Clock));
        app.App.Provide(clients[^1]);
        app.App.Provide(new OnlineSettings { BackendUrl = Address.AbsoluteUri, LobbyPasswordPrefix = "testing" });
        app.App.Provide<ITransports>(Network.AddMachine(() => app.App.Require<OnlineServices>().SignIn.PlayerId));
        return app;
    }

    /// <summary>Starts the whole game, and waits until it is signed in and shows the main menu.</summary>
    public TestApp StartGame(ApplicationOptions? options = null)
    {
        var app = Connect(world.Add(options));
        app.Do(() => VeskGame.Start(app.App));
        world.Until(() => app.Read(() => VeskM.S.VeskAuth.IsPlayerSigned() && !VeskM.S.VeskScene.IsLoading));
        return app;
    }

    /// <summary>Logs a started game in with a new account of that name.</summary>
    public TestApp LogIn(TestApp app, string name, params int[] exercises)
    {
        var isLoggedIn = false;
        app.Do(() => VeskM.S.VeskBackend.LogInUserByCode(AddUser(name, exercises), () => isLoggedIn = true, null));
        world.Until(() => isLoggedIn);
        return app;
    }

    /// <summary>Nothing reaches the server and nothing comes back, for one application or for all.</summary>
    public Mishap TakeDown(TestApp? from = null) => Fail("", from: from);

    /// <summary>Answers the requests in the server's place; without a status, their connection fails.</summary>
    public Mishap Fail(string requests, HttpStatusCode? status = null, string body = "", TestApp? from = null) =>
        Add(new Mishap(requests, from) { Status = status, Body = body });

    /// <summary>Lets the server act on the requests and keeps its answers back.</summary>
    public Mishap Delay(string requests, TestApp? from = null) => Add(new Mishap(requests, from) { HoldsAnswers = true });

    public void Dispose()
    {
        world.Stepped -= Step;
        clients.ForEach(client => client.Dispose());
        ((IDisposable)host).Dispose();
    }

    private Mishap Add(Mishap mishap)
    {
        mishaps.Add(mishap);
        return mishap;
    }

    private void Step(double seconds)
    {
        server.Run(() => clock.Advance(TimeSpan.FromSeconds(seconds)));
        Network.Advance(seconds);
    }

    private sealed class Wire(TestServices services, TestApp app, string connectionId) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage message, CancellationToken cancel)
        {
            var request = $"{message.Method} {message.RequestUri!.AbsolutePath}";
            services.Requests.Add(request);

            var reply = new TaskCompletionSource<HttpResponseMessage>();
            cancel.Register(() => reply.TrySetCanceled(cancel));
            if (MishapFor(request, holding: false) is { } failure)
            {
                services.server.Post(_ => Fail(failure), null);
                return reply.Task;
            }

            var delay = MishapFor(request, holding: true);
            services.server.Accept(message, connectionId, answer =>
            {
                // A request that was waiting at the server when things went wrong fails too.
                if (MishapFor(request, holding: false) is { } late)
                    Fail(late);
                else if (delay is not null)
                    delay.Hold(() => reply.TrySetResult(answer));
                else
                    reply.TrySetResult(answer);
            });
            return reply.Task;

            void Fail(Mishap mishap) => _ = mishap.Status is { } status
                ? reply.TrySetResult(new HttpResponseMessage(status) { Content = new StringContent(mishap.Body) })
                : reply.TrySetException(new HttpRequestException("The network is down."));
        }

        private Mishap? MishapFor(string request, bool holding) =>
            services.mishaps.Find(mishap => mishap.HoldsAnswers == holding && mishap.Strikes(app, request));
    }
}
