using Microsoft.Extensions.Configuration;

namespace Vesk.Server.Hosting;

/// <summary>
/// The installation's settings: the settings.json beside the program, overridden by the one in the data folder,
/// overridden by environment variables such as VESK_Server__Url.
/// </summary>
public sealed class SettingsFile
{
    private const string FileName = "settings.json";

    private readonly IConfiguration values;

    public SettingsFile(string dataFolder)
    {
        DataFolder = Path.GetFullPath(dataFolder);
        values = Explained(() => new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(AppContext.BaseDirectory, FileName), optional: true)
            .AddJsonFile(Path.Combine(DataFolder, FileName), optional: true)
            .AddEnvironmentVariables("VESK_")
            .Build());
    }

    public string DataFolder { get; }

    /// <summary>For the services when they run alone. They never have demo accounts.</summary>
    public ServerSettings Server => Read<ServerSettings>("Server") with
    {
        DataFolder = DataFolder,
        DemoAccounts = new Dictionary<string, string>(),
    };

    /// <summary>For the services inside a game window, which never listen beyond loopback.</summary>
    public ServerSettings Embedded =>
        Read<ServerSettings>("Embedded") is { Url.IsAbsoluteUri: true, Url.IsLoopback: true } settings
            ? settings with { DataFolder = DataFolder }
            : throw new SetupException("The setting Embedded:Url must be an address on 127.0.0.1.");

    public T Read<T>(string section) where T : new() =>
        Explained(() => values.GetSection(section).Get<T>(binding => binding.ErrorOnUnknownConfiguration = true) ?? new T());

    private static T Explained<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error)
            when (error is InvalidDataException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            var cause = error.InnerException?.GetBaseException().Message;
            throw new SetupException($"The settings cannot be used: {error.Message} {cause}".Trim(), error);
        }
    }
}
