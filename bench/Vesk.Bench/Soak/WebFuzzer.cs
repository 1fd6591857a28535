using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;

namespace Vesk.Bench.Soak;

/// <summary>
/// An outsider who has signed in and has a student's account, knows all that the server shows of a class's lobby, and
/// sends it requests that are a little wrong.
/// </summary>
internal sealed partial class WebFuzzer(Uri address) : IDisposable
{
    private const int Workers = 4;

    private static readonly string[] OddValues =
        ["null", "{}", "[]", "[null]", "true", "-1", "0", "1e39", "2147483648", "\"\"", "\"\\u0000\"", "\"\\ud800\"", "\"'; --\""];

    private readonly HttpClient client =
        new(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = address, Timeout = TimeSpan.FromSeconds(30) };

    /// <summary>How often each status was the answer.</summary>
    public ConcurrentDictionary<int, int> Answers { get; } = [];

    public async Task Run(int count, string userCode)
    {
        var samples = await Samples(userCode);
        await Task.WhenAll(Enumerable.Range(0, Workers).Select(async seed =>
        {
            var random = new Random(seed);
            for (var sent = 0; sent < count / Workers; sent++)
                await (sent % 10 == 0 ? SendBrokenText(random, random.OneOf(samples)) : SendMutated(random, random.OneOf(samples)));
        }));
    }

    public void Dispose() => client.Dispose();

    [GeneratedRegex("""(?<=:)("[^"]*"|[-\w.]+|\{[^{}]*\}|\[[^\[\]]*\])""")]
    private static partial Regex JsonValue();

    private static string Mutate(Random random, string text) => Encoding.Latin1.GetString(random.Mutate(Encoding.Latin1.GetBytes(text)));

    private static string Printable(string text) => string.Concat(text.Select(each => each is > ' ' and <= '~' ? each : '!'));

    private static string WithOddValue(Random random, string json) =>
        JsonValue().Matches(json) is [_, ..] values && random.OneOf<Match>(values) is var value
            ? json.Remove(value.Index, value.Length).Insert(value.Index, random.OneOf(OddValues))
            : random.OneOf(OddValues);

    private async Task SendMutated(Random random, Sample sound)
    {
        var request = random.Next(8) switch
        {
            0 => sound with { Credentials = Printable(Mutate(random, sound.Credentials)) },
            1 => sound with { Path = Uri.EscapeDataString(Mutate(random, sound.Path)).Replace("%2F", "/").TrimStart('/') },
            2 => sound with { Method = random.OneOf("GET", "PUT", "POST", "PATCH", "HEAD", "TRACE", "BREW") },
            3 => sound with { ContentType = Printable(Mutate(random, sound.ContentType)) },
            4 or 5 => sound with { Body = Mutate(random, sound.Body) },
            _ => sound with { Body = WithOddValue(random, sound.Body) },
        };
        using var reply = await Send(request);
        var status = (int)reply.StatusCode;
        Answers.AddOrUpdate(status, 1, (_, count) => count + 1);

        var isForged = sound.Scheme == "Bearer" && request.Credentials != sound.Credentials && !sound.Path.StartsWith("players/");
        var isTrespass = sound.IsTrespass && request.Path == sound.Path && request.Method == sound.Method;
        Scenario.Require(status < 500 && (status >= 400 || !(isForged || isTrespass)), $"{status} was the answer to {request}");
    }

    /// <summary>Not even the framing is sound. The server must let go of the connection when the sender does.</summary>
    private async Task SendBrokenText(Random random, Sample sound)
    {
        using var patience = new CancellationTokenSource(client.Timeout);
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(IPAddress.Loopback, address.Port, patience.Token);
        await socket.SendAsync(random.Mutate(Encoding.Latin1.GetBytes(
            $"{sound.Method} /{sound.Path} HTTP/1.1\r\nHost: {address.Authority}\r\nContent-Type: {sound.ContentType}\r\n" +
            $"Authorization: {sound.Scheme} {sound.Credentials}\r\nContent-Length: {sound.Body.Length}\r\n\r\n{sound.Body}")));
        try
        {
            socket.Shutdown(SocketShutdown.Send);
            await new NetworkStream(socket).CopyToAsync(Stream.Null, patience.Token);
        }
        catch (Exception reset) when (reset is IOException or SocketException)
        {
            // Hanging up on it is as good an answer as any.
        }
    }

    private Task<HttpResponseMessage> Send(Sample sample)
    {
        var request = new HttpRequestMessage(new HttpMethod(sample.Method), $"./{sample.Path}")
        {
            Content = new ByteArrayContent(Encoding.Latin1.GetBytes(sample.Body)),
        };
        request.Content.Headers.TryAddWithoutValidation("Content-Type", sample.ContentType);
        request.Headers.TryAddWithoutValidation("Authorization", $"{sample.Scheme} {sample.Credentials}");
        return client.SendAsync(request);
    }
}
