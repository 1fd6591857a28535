/*
 * Compares the session's state with the shown localization term on each frame, and replaces the
 * term when they differ.
 */
using Vesk.Content.Interface;
using Vesk.Engine.Localization;
using Vesk.Engine.UI;
using Vesk.Net;
using static Vesk.Content.Interface.Widgets;

namespace Vesk.Samples.Connecting;

/// <summary>Says in one line what this window is to the session.</summary>
public sealed class SessionStatus : Component
{
    /// <summary>
    /// Latched by the first listening session and not reset, so that a later idle state reads as
    /// ended instead of offline.
    /// </summary>
    private bool hasEnded;

    /// <summary>
    /// The first match wins: IsConnecting is reached only by a listening session that is not host,
    /// server or connected.
    /// </summary>
    private string Term => NetSession.Current switch
    {
        { IsHost: true } => "Samples/IsHost",
        { IsServer: true } => "Samples/IsServer",
        { IsConnected: true } => "Samples/IsClient",
        { IsListening: true } => "Samples/IsConnecting",
        _ => hasEnded ? "Samples/HasEnded" : "Samples/IsOffline",
    };

    public static SceneObject Build() =>
        Text("Samples/IsOffline", Theme.BodySize, FontWeight.SemiBold, Tone.Primary).With(new SessionStatus());

    protected override void OnFrame()
    {
        hasEnded |= NetSession.Current is { IsListening: true };
        if (Object.Require<LocalizedText>() is var text && text.Term != Term)
            text.Term = Term;
    }
}
