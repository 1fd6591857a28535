using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Vesk.Online;

/// <summary>
/// JSON calls to the services as one signed-in player. Every failure is a <see cref="ServiceException"/>,
/// and every call resumes on the context that made it.
/// </summary>
public sealed class ServiceConnection(HttpMessageHandler handler, Uri address, TimeProvider time)
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(15);

    private readonly WebChannel channel = new(handler, time);

    /// <summary>The base address, ending in a slash.</summary>
    public Uri Address { get; } = new(address.AbsoluteUri.TrimEnd('/') + "/");

    public TimeProvider Time => time;

    internal string? Token { private get; set; }

    public async Task<T> CallAsync<T>(HttpMethod method, string path, object? body = null, CancellationToken cancel = default)
    {
        var reply = await CallAsync(method, path, body, cancel);
        try
        {
            return JsonSerializer.Deserialize<T>(reply.Text, JsonSerializerOptions.Web) ?? throw new JsonException();
        }
        catch (JsonException error)
        {
            throw new ServiceException(reply.Status, "The service's answer cannot be read.", error);
        }
    }

    public async Task<WebReply> CallAsync(HttpMethod method, string path, object? body = null, CancellationToken cancel = default)
    {
        using var request = new HttpRequestMessage(method, new Uri(Address, path));
        if (Token is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", Token);
        if (body is not null)
        {
            var json = JsonSerializer.Serialize(body, JsonSerializerOptions.Web);
            request.Content = new StringContent(json, Encoding.UTF8, "application/json");
        }

        var reply = await channel.SendAsync(request, Timeout, cancel);
        if (reply.Status is >= HttpStatusCode.OK and < HttpStatusCode.MultipleChoices)
            return reply;

        // Our refusals are one short line; a proxy's may be a whole page.
        var reason = reply.Text.Length is > 0 and <= 200 ? reply.Text : $"The service answered {(int)reply.Status}.";
        throw new ServiceException(reply.Status, reason);
    }
}
