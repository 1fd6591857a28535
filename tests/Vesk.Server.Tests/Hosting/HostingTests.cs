/*
 * Starts the server on real loopback sockets, which the in-memory host of other tests cannot
 * cover: settings that must stop it, HTTPS, broken connections and ports already taken. Most tests
 * write a settings.json into a scratch folder, start WebServer from it and connect to the address
 * it reports. The last one uses EmbeddedServer, which starts services only if none answer at the
 * given address. Port 0 in a URL lets the system choose a free port.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Vesk.Online;
using Vesk.Server.Hosting;

namespace Vesk.Server.Tests.Hosting;

public sealed class HostingTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("""{"Server":{"Url":"http://0.0.0.0:0"}}""", "need HTTPS")]
    [InlineData("""{"Server":{"Url":"https://0.0.0.0:0"}}""", "Server:Certificate")]
    [InlineData("""{"Server":{"Url":"https://0.0.0.0:0","Certificate":"settings.json"}}""", "Cannot load the certificate")]
    [InlineData("""{"Server":{"Url":"7080"}}""", "give an IP address")]
    [InlineData("""{"Server":{"Uri":"http://127.0.0.1:0"}}""", "'Uri'")]
    [InlineData("""{"Server":""", "settings.json")]
    [InlineData("""{"Servr":{"Url":"http://127.0.0.1:0"}}""", "settings.json has a section 'Servr' that nothing reads")]
    public async Task Bad_settings_stop_the_server_with_one_clear_line(string settings, string clue)
    {
        File.WriteAllText(folder.File("settings.json"), settings);

        // The settings are read inside the lambda too, so the error may come from reading the file
        // or from starting the server.
        var error = await Assert.ThrowsAsync<SetupException>(() => WebServer.StartAsync(new SettingsFile(folder.Path).Server));
        Assert.Contains(clue, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Theory]
    [InlineData("""  "Certificate":"cert.pem","CertificateKey":"key.pem"  """)]
    [InlineData("""  "Certificate":"both.pfx","CertificatePassword":"sesame"  """)]
    public async Task It_serves_https_with_the_certificate_from_its_settings(string certificateSettings)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        // Valid from yesterday until tomorrow, so that a small difference between clocks or time
        // zones does not matter.
        using var certificate = new CertificateRequest("CN=school", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.Now.AddDays(-1), DateTimeOffset.Now.AddDays(1));
        File.WriteAllText(folder.File("cert.pem"), certificate.ExportCertificatePem());
        File.WriteAllText(folder.File("key.pem"), key.ExportPkcs8PrivateKeyPem());
        // The password must match the one in the second case's settings. Both forms of the
        // certificate are written each time, and the settings choose which is loaded.
        File.WriteAllBytes(folder.File("both.pfx"), certificate.Export(X509ContentType.Pkcs12, "sesame"));
        File.WriteAllText(
            folder.File("settings.json"), $$"""{"Server":{"Url":"https://127.0.0.1:0",{{certificateSettings}} } }""");

        await using var server = await WebServer.StartAsync(new SettingsFile(folder.Path).Server);
        using var handler = new SocketsHttpHandler { UseProxy = false };
        // A self-signed certificate fails the usual chain check, so the client accepts exactly
        // this one. A server that showed any other would fail the sign-in below.
        handler.SslOptions.RemoteCertificateValidationCallback = (_, shown, _, _) => certificate.Equals(shown);
        using var player = new OnlineServices(handler, server.Address, TimeProvider.System);
        await player.SignIn.SignInAnonymouslyAsync();

        Assert.Equal("https", server.Address.Scheme);
    }

    [Fact]
    public async Task A_sender_who_breaks_off_a_body_loses_the_connection_and_the_others_are_answered()
    {
        File.WriteAllText(folder.File("settings.json"), """{"Server":{"Url":"http://127.0.0.1:0"}}""");
        await using var server = await WebServer.StartAsync(new SettingsFile(folder.Path).Server);
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(IPAddress.Loopback, server.Address.Port);
        // The header promises 90 bytes of body and only one, the opening brace, is sent.
        await socket.SendAsync(
            "POST /players/anonymous HTTP/1.1\r\nHost: x\r\nContent-Type: application/json\r\nContent-Length: 90\r\n\r\n{"u8
                .ToArray());
        // Closes only the sending half, so the server sees the body end early while the test can
        // still receive an answer.
        socket.Shutdown(SocketShutdown.Send);
        Assert.False(await IsAnswered(socket));

        using var handler = new SocketsHttpHandler { UseProxy = false };
        // A fresh client signs in afterwards, to show that the broken request did not take the
        // server down.
        using var player = new OnlineServices(handler, server.Address, TimeProvider.System);
        await player.SignIn.SignInAnonymouslyAsync();

        static async Task<bool> IsAnswered(Socket socket)
        {
            try
            {
                // Zero bytes mean an orderly close and a SocketException a reset; both count as no
                // answer. If neither comes within ten seconds, the TimeoutException escapes and
                // fails the test, since the connection was left hanging.
                return await socket.ReceiveAsync(new byte[256]).WaitAsync(TimeSpan.FromSeconds(10)) > 0;
            }
            catch (SocketException)
            {
                return false;
            }
        }
    }

    [Fact]
    public async Task A_second_window_uses_the_first_ones_services_but_not_a_strangers_port()
    {
        await using var first = await EmbeddedServer.StartUnlessRunningAsync(On(0));
        // Null means that services already answer on that port, so the caller has nothing of its
        // own to run or dispose.
        Assert.Null(await EmbeddedServer.StartUnlessRunningAsync(On(first!.Address.Port)));

        using var stranger = new TcpListener(IPAddress.Loopback, 0);
        stranger.Start();
        var port = ((IPEndPoint)stranger.LocalEndpoint).Port;
        // Not awaited yet: the start probes the port and waits for a reply, which the test itself
        // must give first.
        var starting = EmbeddedServer.StartUnlessRunningAsync(On(port));
        using var probe = await stranger.AcceptSocketAsync();
        // A valid HTTP reply that is not the services' own, so an open port or a status of 200
        // alone must not pass for them.
        await probe.SendAsync("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nHi"u8.ToArray());
        var error = await Assert.ThrowsAsync<SetupException>(() => starting);
        Assert.StartsWith($"Cannot listen on 127.0.0.1:{port}", error.Message);

        static ServerSettings On(int port) => new() { Url = new Uri($"http://127.0.0.1:{port}") };
    }
}
