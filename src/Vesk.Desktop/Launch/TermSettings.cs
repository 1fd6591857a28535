using Vesk.Engine.Localization;

namespace Vesk.Desktop.Launch;

internal sealed record TermSettings
{
    /// <summary>The address of a published CSV whose texts replace the shipped ones. Left empty, nothing is fetched.</summary>
    public string Spreadsheet { get; init; } = "";

    public TermSpreadsheet? OpenSpreadsheet() =>
        string.IsNullOrWhiteSpace(Spreadsheet) ? null
        : Uri.TryCreate(Spreadsheet, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? new TermSpreadsheet(address, new SocketsHttpHandler())
            : throw new LaunchException("The setting Terms:Spreadsheet must be an http:// or https:// address, or empty.");
}
