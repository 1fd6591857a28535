using System.Runtime.InteropServices;

namespace Vesk.Desktop.Tests.Sound;

/// <summary>A <see cref="ScriptedPlayer"/> whose microphone and speakers are files, through SDL's disk driver.</summary>
internal sealed class VoiceProcess : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vesk-voice");
    private readonly ChildProcess process;

    /// <param name="speech">What the microphone records each time it is opened; null for a machine without one.</param>
    public VoiceProcess(Uri services, short[]? speech = null)
    {
        var microphone = Path.Combine(folder.FullName, "microphone.raw");
        if (speech is not null)
            File.WriteAllBytes(microphone, MemoryMarshal.AsBytes(speech.AsSpan()));

        process = new ChildProcess(
            "dotnet",
            [typeof(ScriptedPlayer).Assembly.Location, services.AbsoluteUri],
            new Dictionary<string, string?>
            {
                ["SDL_AUDIO_DRIVER"] = "disk",
                ["SDL_AUDIO_DISK_INPUT_FILE"] = microphone,
                ["SDL_AUDIO_DISK_OUTPUT_FILE"] = Speakers,
            });
    }

    private string Speakers => Path.Combine(folder.FullName, "speakers.raw");

    public void Order(string order) => process.WriteLine(order);

    /// <summary>Waits for a line of the log with this text in it, and returns the line's last word.</summary>
    public string Logs(string text) => process.WaitForLine(text).Split(' ')[^1];

    /// <summary>The left channel of all that the speakers have played.</summary>
    public short[] Played()
    {
        if (!File.Exists(Speakers))
            return [];

        var stereo = MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(Speakers).AsSpan());
        var left = new short[stereo.Length / 2];
        for (var i = 0; i < left.Length; i++)
            left[i] = stereo[2 * i];
        return left;
    }

    public void Dispose()
    {
        process.Dispose();
        folder.Delete(recursive: true);
    }
}
