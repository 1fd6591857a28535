using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Vesk.Harness;

/// <summary>
/// A web server without sockets or threads: the real pipeline runs on the test's own thread, and only inside
/// <see cref="Run"/>. That is what makes an answer take the same number of frames however busy the machine is.
/// </summary>
internal sealed class InlineServer : SynchronizationContext, IServer
{
    private readonly ConcurrentQueue<Action> ready = [];
    private Func<IFeatureCollection, Task> process = null!;

    public IFeatureCollection Features { get; } = new FeatureCollection();

    public Task StartAsync<TContext>(IHttpApplication<TContext> application, CancellationToken cancellationToken)
        where TContext : notnull
    {
        process = async features =>
        {
            var context = application.CreateContext(features);
            await application.ProcessRequestAsync(context);
            application.DisposeContext(context, null);
        };
        return Task.CompletedTask;
    }

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public override void Post(SendOrPostCallback callback, object? state) => ready.Enqueue(() => callback(state));

    /// <summary>Does the work, and then everything in the server that can go on.</summary>
    public void Run(Action work)
    {
        var outer = Current;
        SetSynchronizationContext(this);
        try
        {
            work();
            while (ready.TryDequeue(out var next))
                next();
        }
        finally
        {
            SetSynchronizationContext(outer);
        }
    }

    /// <summary>Reads the request now and serves it at the next <see cref="Run"/>.</summary>
    public void Accept(HttpRequestMessage message, string connectionId, Action<HttpResponseMessage> answer)
    {
        var features = new FeatureCollection();
        features.Set<IHttpRequestFeature>(Translate(message));
        features.Set<IHttpRequestBodyDetectionFeature>(new BodyDetection(message.Content is not null));
        features.Set<IHttpConnectionFeature>(new HttpConnectionFeature
        {
            ConnectionId = connectionId,
            RemoteIpAddress = IPAddress.Loopback,
            LocalIpAddress = IPAddress.Loopback,
        });

        // Async void on purpose: a fault in the server is thrown out of Run, and fails the test.
        ready.Enqueue(async () => answer(await ServeAsync(features)));
    }

    public void Dispose() => ready.Clear();

    private async Task<HttpResponseMessage> ServeAsync(FeatureCollection features)
    {
        var (response, body) = (new HttpResponseFeature(), new MemoryStream());
        var writer = new StreamResponseBodyFeature(body);
        features.Set<IHttpResponseFeature>(response);
        features.Set<IHttpResponseBodyFeature>(writer);
        await process(features);
        await writer.CompleteAsync();
        return new HttpResponseMessage((HttpStatusCode)response.StatusCode) { Content = new ByteArrayContent(body.ToArray()) };
    }

    private static HttpRequestFeature Translate(HttpRequestMessage message)
    {
        var (address, body) = (message.RequestUri!, new MemoryStream());
        message.Content?.CopyTo(body, null, CancellationToken.None);
        body.Position = 0;

        var request = new HttpRequestFeature
        {
            Method = message.Method.Method,
            Scheme = address.Scheme,
            Path = PathString.FromUriComponent(address),
            QueryString = address.Query,
            Body = body,
            Headers = { Host = address.Authority, ContentLength = body.Length },
        };
        request.Headers.ContentType = message.Content?.Headers.ContentType?.ToString();
        foreach (var (name, values) in message.Headers.NonValidated)
            request.Headers[name] = values.ToString();
        return request;
    }

    private sealed record BodyDetection(bool CanHaveBody) : IHttpRequestBodyDetectionFeature;
}
