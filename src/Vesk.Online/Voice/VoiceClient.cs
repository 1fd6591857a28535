using Vesk.Online.Relay;

namespace Vesk.Online.Voice;

public sealed record VoiceLogin(string DisplayName, bool TextToSpeech);

/// <param name="Channel">The join code of a lobby that the caller is in.</param>
public sealed record VoiceJoin(string Channel);

/// <summary>The voice service: one login and at most one audio channel at a time.</summary>
public sealed class VoiceClient(ServiceConnection connection)
{
    private VoiceCall? call;
    private int logouts;

    /// <summary>Without devices, channels are joined but no sound moves, and no thread or socket is used.</summary>
    public IVoiceDevices? Devices { get; set; }

    public VoiceControls Controls { get; } = new();

    public VoiceLogin? Login { get; private set; }

    public string? Channel { get; private set; }

    /// <summary>Prepares the codec in the background, so that the first call starts at once.</summary>
    public Task InitializeAsync()
    {
        if (Devices is not null)
            Task.Run(Opus.WarmUp);
        return Task.CompletedTask;
    }

    /// <summary>Replaces any earlier login. Text-to-speech is accepted and does nothing.</summary>
    public Task LogInAsync(VoiceLogin login)
    {
        LogOut();
        Login = login;
        return Task.CompletedTask;
    }

    /// <summary>Enters a lobby's channel. A log-out while this waits wins: the microphone never opens.</summary>
    public async Task JoinChannelAsync(string channel)
    {
        if (Login is null)
            throw new InvalidOperationException("Log in to voice chat before joining a channel.");

        var logoutsBefore = logouts;
        RelaySeat seat;
        try
        {
            seat = await connection.CallAsync<RelaySeat>(HttpMethod.Post, "voice/join", new VoiceJoin(channel));
        }
        catch (ServiceException) when (logouts != logoutsBefore)
        {
            return;
        }

        if (logouts != logoutsBefore)
            return;

        call?.Dispose();
        call = Devices is null ? null : new VoiceCall(seat.ToServerData(), Devices, Controls);
        Channel = channel;
    }

    /// <summary>Leaves the channel and closes the microphone at once, whether or not the service can be reached.</summary>
    public void LogOut()
    {
        logouts++;
        call?.Dispose();
        (call, Channel, Login) = (null, null, null);
    }
}
