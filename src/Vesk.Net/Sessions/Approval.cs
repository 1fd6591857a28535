namespace Vesk.Net;

/// <param name="Payload">What the client says about itself.</param>
/// <param name="AuthenticatedPlayerId">Who the relay knows it to be; null on a direct connection and for the host itself.</param>
public sealed record ApprovalRequest(ulong ClientId, byte[] Payload, string? AuthenticatedPlayerId);

public sealed record Approval(bool Approved, string Reason)
{
    public static Approval Granted { get; } = new(true, "");

    public static Approval Refused(string reason) => new(false, reason);
}

/// <summary>How a session ended that this peer did not shut down itself.</summary>
/// <param name="Reason">What the server gave; null if it was never reached or fell silent.</param>
/// <param name="WasConnected">This peer had been let in.</param>
public sealed record SessionEnd(string? Reason, bool WasConnected)
{
    public bool ClosedByHost => Reason == NetSession.ClosedReason;

    public bool WasRefused => Reason is not null && !WasConnected && !ClosedByHost;
}
