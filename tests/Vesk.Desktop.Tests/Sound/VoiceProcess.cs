using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vesk.Desktop.Tests.Sound;

/// <summary>A <see cref="ScriptedPlayer"/> whose microphone and speakers are files, through SDL's disk driver.</summary>
internal sealed class VoiceProcess : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vesk-voice");
    private readonly ConcurrentQueue<string> log = [];
    private readonly Process process;

    /// <param name="speech">What the microphone records each time it is opened; null for a machine without one.</param>
    public VoiceProcess(Uri services, short[]? speech = null)
    {
        var microphone = Path.Combine(folder.FullName, "microphone.raw");
        if (speech is not null)
            File.WriteAllBytes(microphone, MemoryMarshal.AsBytes(speech.AsSpan()));

        process = Process.Start(new ProcessStartInfo("dotnet", [typeof(ScriptedPlayer).Assembly.Location, services.AbsoluteUri])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            Environment =
            {
                ["SDL_AUDIO_DRIVER"] = "disk",
                ["SDL_AUDIO_DISK_INPUT_FILE"] = microphone,
                ["SDL_AUDIO_DISK_OUTPUT_FILE"] = Speakers,
                ["SDL_LOGGING"] = "quiet",
            },
        })!;
        process.OutputDataReceived += (_, line) => log.Enqueue(line.Data ?? "");
        process.BeginOutputReadLine();
    }

    private string Speakers => Path.Combine(folder.FullName, "speakers.raw");

    public void Order(string order) => process.StandardInput.WriteLine(order);

    /// <summary>Waits for a line of the log with this text in it, and returns the line's last word.</summary>
    public async Task<string> Logs(string text)
    {
        await LiveServices.Until(() => log.Any(line => line.Contains(text)), $"the log has \"{text}\"");
        return log.First(line => line.Contains(text)).Split(' ')[^1];
    }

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
        process.StandardInput.Close();
        if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
            process.Kill();
        process.Dispose();
        folder.Delete(recursive: true);
    }
}
