using System.Net;
using System.Text;

namespace Vesk.Online;

/// <summary>A whole reply to a web request, whatever its status.</summary>
public sealed record WebReply(HttpStatusCode Status, string Text);

/// <summary>Sends web requests with a time-out on the caller's clock, and never in the clear beyond this machine.</summary>
public sealed class WebChannel(HttpMessageHandler handler, TimeProvider time)
{
    private const int MaxReplyBytes = 4 << 20;

    private readonly HttpMessageInvoker invoker = new(handler, disposeHandler: false);

    /// <summary>Whether codes and tokens may be sent to an address.</summary>
    public static bool IsSafe(Uri address) =>
        address is { IsAbsoluteUri: true } and ({ Scheme: "https" } or { Scheme: "http", IsLoopback: true });

    /// <exception cref="ServiceException">No reply came; its status is null.</exception>
    public async Task<WebReply> SendAsync(HttpRequestMessage request, TimeSpan timeout, CancellationToken cancel = default)
    {
        if (request.RequestUri is not { } address || !IsSafe(address))
            throw new ServiceException(null, $"Refusing to talk to {request.RequestUri?.Host} without HTTPS.");

        using var deadline = new CancellationTokenSource(timeout, time);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(deadline.Token, cancel);
        try
        {
            using var response = await invoker.SendAsync(request, either.Token);
            await response.Content.LoadIntoBufferAsync(MaxReplyBytes, either.Token);
            var body = await response.Content.ReadAsByteArrayAsync(cancel);
            return new WebReply(response.StatusCode, Encoding.UTF8.GetString(body));
        }
        catch (OperationCanceledException error) when (!cancel.IsCancellationRequested)
        {
            throw new ServiceException(null, $"{address.Authority} did not answer within {timeout.TotalSeconds} s.", error);
        }
        catch (Exception error) when (error is HttpRequestException or IOException)
        {
            throw new ServiceException(null, $"Cannot reach {address.Authority}: {error.GetBaseException().Message}", error);
        }
    }
}
