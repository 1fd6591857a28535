using Microsoft.Extensions.Configuration;

namespace Vesk.Server.Hosting;

/// <summary>
/// The installation's settings: the settings.json beside the program, overridden by the one in the data folder,
/// overridden by environment variables such as VESK_Server__Url.
/// </summary>
public sealed class SettingsFile
{
    private const string FileName = "settings.json";
    private const string Prefix = "VESK_";

    // The services' own sections and the game window's. Any other is a slip that would leave its settings unread.
    private static readonly string[] Sections = ["Server", "Embedded", "Game", "Terms"];

    private readonly IConfiguration values;

    /// <param name="shipped">The settings.json that comes with the program, for a copy of the program without the file.</param>
    /// <param name="programFolder">Where the settings.json that comes with the program is: by default, beside it.</param>
    public SettingsFile(string dataFolder, Func<Stream>? shipped = null, string? programFolder = null)
    {
        DataFolder = Path.GetFullPath(dataFolder);
        var (beside, own) = (Path.Combine(programFolder ?? AppContext.BaseDirectory, FileName), Path.Combine(DataFolder, FileName));
        values = Explained(() =>
        {
            var builder = new ConfigurationBuilder();
            if (File.Exists(beside))
                builder.AddJsonFile(beside);
            else if (shipped is not null)
                builder.AddJsonStream(shipped());
            string[] files = builder.Sources.Count == 1 ? [beside, own] : [own];
            var root = builder.AddJsonFile(own, optional: true).AddEnvironmentVariables(Prefix).Build();
            RefuseUnknownSections(root.Providers.ToArray(), files);
            return root;
        });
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
            ? settings with { DataFolder = DataFolder, Section = "Embedded" }
            : throw new SetupException("The setting Embedded:Url must be an address on 127.0.0.1.");

    public T Read<T>(string section) where T : new() =>
        Explained(() => values.GetSection(section).Get<T>(binding => binding.ErrorOnUnknownConfiguration = true) ?? new T());

    /// <param name="providers">
    /// The files', in the order of <paramref name="files"/> (the built-in copy goes by the name of the file it stands in
    /// for), then the environment's.
    /// </param>
    private static void RefuseUnknownSections(IConfigurationProvider[] providers, string[] files)
    {
        for (var i = 0; i < providers.Length; i++)
        {
            foreach (var section in providers[i].GetChildKeys([], null).Distinct(StringComparer.OrdinalIgnoreCase))
            {
                if (Sections.Contains(section, StringComparer.OrdinalIgnoreCase))
                    continue;

                // A variable with no section in its name cannot be a setting, and may well be another program's.
                var source = i < files.Length ? files[i]
                    : providers[i].GetChildKeys([], section).FirstOrDefault() is { } key
                        ? $"The environment variable {Prefix}{section}__{key}"
                        : null;
                if (source is not null)
                {
                    throw new InvalidDataException(
                        $"{source} has a section '{section}' that nothing reads; the sections are "
                        + $"{string.Join(", ", Sections[..^1])} and {Sections[^1]}.");
                }
            }
        }
    }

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
