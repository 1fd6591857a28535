using Vesk.Game.Core;
using Vesk.Online;
using Vesk.Online.Voice;

namespace Vesk.Game.Online;

/// <summary>Keeps the player in the voice channel of its lobby, and out of any once it has no lobby.</summary>
public sealed class VeskChatManager : Component
{
    /// <summary>The top of both volume scales, on which 100 leaves a voice as it was recorded.</summary>
    public const float LoudestPercent = VoiceControls.LoudestVolume * 100;

    public string? lobbyName;

    public int voiceChatVolume;

    /// <summary>Whether the last switch left microphone and speakers on. The muted icons show while it is false.</summary>
    public bool voiceChatEnabled;

    /// <summary>Whether the microphone, the last time voice chat was switched on in a channel, could not be opened.</summary>
    public bool MicrophoneMissing => Voice?.Controls.MicrophoneMissing == true;

    public float IncomingVolume => (Voice?.Controls.OutputVolume ?? 1) * 100;

    public float OutgoingVolume => (Voice?.Controls.InputVolume ?? 1) * 100;

    private VoiceClient? Voice => App.Optional<OnlineServices>()?.Voice;

    /// <summary>Returns at once. A failure leaves the player without voice, and the lobby as it is.</summary>
    public void Login(string displayName, string lobbyName) => EnterChannel(displayName, lobbyName).Forget();

    public void LogOut() => Voice?.LogOut();

    /// <summary>Mutes or unmutes the speakers along with the microphone.</summary>
    public void MuteMicrophone(bool mute)
    {
        Voice?.Controls.InputMuted = mute;
        Voice?.Controls.OutputMuted = mute;
    }

    public void SwitchVoiceChat() => Switch(!voiceChatEnabled);

    public void SwitchOnVoiceChat() => Switch(true);

    public void SwitchOffVoiceChat() => Switch(false);

    public void SetIncomingVolume(float percent) => Voice?.Controls.OutputVolume = percent / 100;

    public void SetOutgoingVolume(float percent) => Voice?.Controls.InputVolume = percent / 100;

    protected override void OnFirstFrame()
    {
        MuteMicrophone(!voiceChatEnabled);
        var lobby = VeskM.S.VeskLobby;
        lobby.JoinedLobbyEvent += JoinedLobbyEvent;
        lobby.KickedFromLobbyEvent += KickedFromLobbyEvent;
        lobby.LeftLobbyEvent += (_, _) => LogOut();
        lobby.LobbyClosedEvent += (_, _) => LogOut();
    }

    protected override void OnDestroy() => LogOut();

    private void JoinedLobbyEvent(object? sender, VeskLobbyManager.LobbyEventArgs e) =>
        Login(VeskM.S.VeskPlayer.GetPlayerInfo().loggedUserName, e.lobby.Code);

    private void KickedFromLobbyEvent(object? sender, EventArgs e) => LogOut();

    private void Switch(bool on)
    {
        voiceChatEnabled = on;
        MuteMicrophone(!on);
    }

    private async Task EnterChannel(string displayName, string channel)
    {
        var voice = App.Require<OnlineServices>().Voice;
        try
        {
            await voice.LogInAsync(new VoiceLogin(displayName, TextToSpeech: true));
            await voice.JoinChannelAsync(channel);
        }
        catch (ServiceException error)
        {
            Log.Warning("Voice chat is not available: " + error.Message);
        }
    }
}
