/*
 * Turns ServerSettings into a listening web application and owns it until disposal. StartAsync
 * checks the address and certificate first, then builds the application, adds the root route,
 * opens the database and starts listening. An instance exists only once all of that has succeeded,
 * and whoever receives it must dispose it to stop the services. Address and RelayPort read the
 * running application, because the ports may be known only after the start.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Https;
using Microsoft.Extensions.Logging;
using Vesk.Server.Relay;

namespace Vesk.Server.Hosting;

/// <summary>The services on a real port.</summary>
public sealed class WebServer : IAsyncDisposable
{
    /// <summary>What the root address answers, so that a teacher or a second window can tell who holds the port.</summary>
    internal const string Greeting = "The Vesk services are running.";

    private readonly WebApplication app;

    private WebServer(WebApplication app) => this.app = app;

    /// <summary>Where it listens, with the port that was picked if the settings asked for port 0.</summary>
    public Uri Address => new(app.Urls.First());

    public ushort RelayPort => app.Services.GetRequiredService<RelayForwarder>().Port;

    /// <exception cref="SetupException">The address, the certificate or the data folder cannot be used.</exception>
    public static async Task<WebServer> StartAsync(ServerSettings settings)
    {
        var endpoint = EndpointOf(settings.Url);
        // EndpointOf must come first: it refuses a relative address, on which reading Scheme would
        // throw an exception that is no SetupException.
        var https = settings.Url.Scheme == Uri.UriSchemeHttps ? LoadCertificate(settings) : null;
        if (https is null && !IPAddress.IsLoopback(endpoint.Address))
            throw new SetupException($"Cannot serve {settings.Url}: beyond loopback the services need HTTPS and a certificate.");

        var app = ServicesHost.Build(settings, TimeProvider.System, builder =>
        {
            // Requests are never logged, and a failed start is reported below, without a stack trace.
            builder.Logging.SetMinimumLevel(LogLevel.Warning)
                .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None).AddSimpleConsole(console => console.SingleLine = true);
            // Starting the application thereby starts the registered RelayForwarder as well, and
            // RelayPort asks the same registration for its port.
            builder.Services.AddHostedService(services => services.GetRequiredService<RelayForwarder>());
            builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
            {
                kestrel.AddServerHeader = false;
                kestrel.Limits.MaxRequestBodySize = Refusals.MaxBodyBytes;
                kestrel.Listen(endpoint, listen => _ = https is null ? listen : listen.UseHttps(https));
            });
        });
        app.MapGet("/", () => Greeting);

        try
        {
            // Resolved only for its effect: an unusable data folder fails the start here, before a
            // port is taken, and not at a later request.
            app.Services.GetRequiredService<Database>();
            await app.StartAsync();
            return new WebServer(app);
        }
        catch (Exception error)
        {
            // The caller has no instance to dispose yet, so a failed start must release the
            // application itself. Only I/O and socket errors are then reworded; a SetupException
            // goes on unchanged.
            await app.DisposeAsync();
            if (error is not (IOException or SocketException))
                throw;

            throw new SetupException($"Cannot listen on {settings.Url.Authority}: {error.GetBaseException().Message}.", error);
        }
    }

    public async ValueTask DisposeAsync()
    {
        // Requests still running get three seconds to finish before the stop is no longer
        // graceful.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(3));
        await app.StopAsync(patience.Token);
        await app.DisposeAsync();
    }

    private static IPEndPoint EndpointOf(Uri url) =>
        url is { IsAbsoluteUri: true, Scheme: "http" or "https" }
        && IPAddress.TryParse(url.Host == "localhost" ? "127.0.0.1" : url.Host, out var address)
            ? new IPEndPoint(address, url.Port)
            : throw new SetupException($"Cannot serve {url}: give an IP address and a port, such as https://0.0.0.0:7080.");

    /// <summary>
    /// CertificateKey decides the format. Without it, the certificate file is PKCS #12 and holds
    /// the key too; with it, both files are PEM.
    /// </summary>
    private static HttpsConnectionAdapterOptions LoadCertificate(ServerSettings settings)
    {
        var path = InDataFolder(settings.Certificate
            ?? throw new SetupException($"HTTPS needs the setting {settings.Section}:Certificate."));
        try
        {
            X509Certificate2Collection chain = [];
            if (settings.CertificateKey is null)
                chain = X509CertificateLoader.LoadPkcs12CollectionFromFile(path, settings.CertificatePassword);
            else
                chain.ImportFromPemFile(path);

            // A PKCS #12 file may hold several certificates, and the first with a private key is
            // served. If none has one, the exception is caught below and becomes a SetupException.
            var own = settings.CertificateKey is { } key
                ? X509Certificate2.CreateFromPemFile(path, InDataFolder(key))
                : chain.FirstOrDefault(certificate => certificate.HasPrivateKey)
                    ?? throw new CryptographicException("It has no key.");
            return new HttpsConnectionAdapterOptions { ServerCertificate = own, ServerCertificateChain = chain };
        }
        catch (Exception error)
            when (error is CryptographicException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new SetupException($"Cannot load the certificate {path}: {error.GetBaseException().Message}", error);
        }

        // Path.Combine returns an absolute file path as it is, so only relative ones are looked up
        // in the data folder.
        string InDataFolder(string file) => Path.Combine(settings.DataFolder ?? "", file);
    }
}
