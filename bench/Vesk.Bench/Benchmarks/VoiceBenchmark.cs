/*
 * Sends synthesized speech from one signed-in member to another and searches for it in what the
 * listener's speaker played. Talk does this once, on services and a proxy of its own, and Run
 * calls it without loss and then with it. The delay comes from the shared clock of the two
 * TimedDevices, and the quality from how well the heard speech correlates with the spoken.
 */
using Vesk.Online;
using Vesk.Online.Lobbies;
using Vesk.Online.Voice;

namespace Vesk.Bench;

/// <summary>One member speaks and another listens, through the real codec, relay and jitter buffer.</summary>
internal sealed class VoiceBenchmark : IBenchmark
{
    /// <summary>
    /// Applies to each leg, so about 0.95 × 0.95, or 90 %, of the packets get through both.
    /// </summary>
    private const double Loss = 0.05;

    private const string Text = "Good morning. I am going to check your oxygen, and then we will raise the head of the bed. " +
        "Please breathe slowly, and tell me if you feel any pain in your chest.";

    public string Name => "voice";

    public void Run(Report report)
    {
        var speech = Speech.Say(Text);
        var clean = Talk(speech, loss: 0).GetAwaiter().GetResult();
        var lossy = Talk(speech, Loss).GetAwaiter().GetResult();
        report.AtMost("microphone to speaker", clean.Milliseconds, 120, "ms");
        report.AtLeast("loudness envelopes correlate", clean.Correlation, 0.9, "");
        report.AtLeast($"loudness envelopes correlate, {Loss * 100} % loss on each leg", lossy.Correlation, 0.85, "");
        report.Note("microphone to speaker, with that loss", lossy.Milliseconds, "ms");
    }

    private static async Task<(double Milliseconds, double Correlation)> Talk(short[] speech, double loss)
    {
        using var network = new UdpProxy();
        await using var services = await LiveServices.StartAsync(network);
        var (speaker, listener) = (await services.SignInAsync(), await services.SignInAsync());
        var lobby = await speaker.Lobbies.CreateAsync(new NewLobby("Ward", 4));
        await listener.Lobbies.JoinByCodeAsync(lobby.Code);

        // Two seconds of silence come first, in which both join.
        short[] said = [.. new short[2 * VoiceFormat.SampleRate], .. speech];
        var (mouth, ears) = (new TimedDevices(said), new TimedDevices([]));
        await Join(speaker, mouth, lobby.Code);
        await Join(listener, ears, lobby.Code);
        await Task.Delay(TimeSpan.FromSeconds(1));
        // Set only now, so that signing in and joining happen without loss.
        network.Loss = loss;
        // The recording has been running since its device was made, so this leaves at least a
        // second after the last word for it to be heard.
        await Task.Delay(TimeSpan.FromSeconds((double)said.Length / VoiceFormat.SampleRate));
        listener.Voice.LogOut();

        var (at, correlation) = Speech.Find(speech, ears.Played);
        // The moment the speech was heard less the moment it was spoken, two seconds into the
        // recording. If both devices started together and it is found at 2.1 s, the delay is 100
        // ms.
        var samples = ears.Start + at - (mouth.Start + said.Length - speech.Length);
        return (samples * 1000.0 / VoiceFormat.SampleRate, correlation);
    }

    private static async Task Join(OnlineServices player, IVoiceDevices devices, string channel)
    {
        player.Voice.Devices = devices;
        await player.Voice.InitializeAsync();
        await player.Voice.LogInAsync(new VoiceLogin("Student", TextToSpeech: false));
        await player.Voice.JoinChannelAsync(channel);
    }
}
