/*
 * Hosts the real services in memory for the other tests, through ASP.NET's test server, so no port
 * is opened. The constructor builds and starts the host on a fake clock, with a log that tests can
 * read back. A test then talks to it through the client library, by way of Stranger or Player, or
 * with raw HTTP through Send where the request must be one the client would not make. Time passes
 * for the server only when a test advances Clock.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Vesk.Online;
using Vesk.Online.SignIn;

namespace Vesk.Server.Tests;

/// <summary>The services on a clock of their own, with every caller behind one address.</summary>
internal sealed class Campus : IDisposable
{
    private readonly WebApplication host;

    public Campus(ServerSettings? settings = null)
    {
        // Clock and Log have property initializers, which run before this body, so both exist when
        // the host takes them.
        host = ServicesHost.Build(settings ?? new ServerSettings(), Clock, builder =>
        {
            builder.WebHost.UseTestServer();
            builder.Logging.AddProvider(Log);
        });
        // Starting on a pool thread keeps this blocking wait from deadlocking on a synchronization
        // context of the test runner.
        Task.Run(() => host.StartAsync()).Wait();
    }

    public FakeTimeProvider Clock { get; } = new();

    public LogLines Log { get; } = new();

    /// <summary>
    /// Takes a call already under way and passes only if it fails with a ServiceException of
    /// exactly this status.
    /// </summary>
    public static async Task Refused(HttpStatusCode status, Task call) =>
        Assert.Equal(status, (await Assert.ThrowsAsync<ServiceException>(() => call)).Status);

    public T Get<T>() where T : notnull => host.Services.GetRequiredService<T>();

    // The players' clock stands still, so that no request times out when the server's jumps.
    public OnlineServices Stranger() =>
        new(host.GetTestServer().CreateHandler(), new Uri(ServerSettings.DefaultUrl), new FakeTimeProvider());

    public async Task<OnlineServices> Player(string environment = SignInRequest.DefaultEnvironment)
    {
        var player = Stranger();
        await player.InitializeAsync(environment);
        await player.SignIn.SignInAnonymouslyAsync();
        return player;
    }

    public async Task<string> PlayerToken()
    {
        using var reply = await Send("POST players/anonymous", body: """{"environment":"production"}""");
        return (await reply.Content.ReadFromJsonAsync<SignInReply>())!.Token;
    }

    /// <summary>A request as no client of ours would make it.</summary>
    /// <param name="from">The caller's address, where it is not the one that all other callers share.</param>
    public async Task<HttpResponseMessage> Send(
        string request, string? authorization = null, string? body = null, string connection = "", IPAddress? from = null)
    {
        var words = request.Split(' ');
        using var message = new HttpRequestMessage(new HttpMethod(words[0]), $"{ServerSettings.DefaultUrl}/{words[1]}");
        // Added without validation, so that a malformed value reaches the server as the test wrote
        // it.
        message.Headers.TryAddWithoutValidation("Authorization", authorization);
        if (body is not null)
            message.Content = new StringContent(body, Encoding.UTF8, "application/json");

        using var client = new HttpClient(host.GetTestServer().CreateHandler(context =>
            (context.Connection.Id, context.Connection.RemoteIpAddress) = (connection, from)));
        return await client.SendAsync(message);
    }

    /// <summary>
    /// The code is the whole Basic credential, with no name or colon: "AB" is sent as "Basic QUI=".
    /// </summary>
    public Task<HttpResponseMessage> LogIn(string code, string connection = "") =>
        Send("POST api/users/signinCode", "Basic " + Convert.ToBase64String(Encoding.Latin1.GetBytes(code)),
            connection: connection);

    public void Dispose() => ((IDisposable)host).Dispose();
}
