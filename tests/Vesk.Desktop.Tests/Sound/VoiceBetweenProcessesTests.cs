/*
 * Tests voice chat end to end with three client processes that meet through live services and use
 * files as microphone and speakers. Ana has recorded speech, while Ben and a third player host
 * separate lobbies without a microphone. Orders drive each process, its log tells when a step is
 * done, and its speaker file shows what was heard.
 */
using Vesk.Online.Voice;

namespace Vesk.Desktop.Tests.Sound;

public sealed class VoiceBetweenProcessesTests
{
    private const int Second = VoiceFormat.SampleRate;

    private static readonly short[] Sentence = Speech.Say("Please check the oxygen, then call the doctor");

    [Fact]
    public async Task Speech_reaches_the_lobbys_other_member_only_while_the_speaker_is_in_it_and_unmuted()
    {
        await using var services = await LiveServices.StartAsync();

        // Ana talks for longer than any wait lasts, so a silence is never just the end of her speech.
        using var ana = new VoiceProcess(services.Address, [.. Enumerable.Repeat(Sentence, 60).SelectMany(samples => samples)]);
        using var ben = new VoiceProcess(services.Address);
        using var elsewhere = new VoiceProcess(services.Address);
        var code = Host(ben);
        Host(elsewhere);
        ben.Logs("No microphone");

        ana.Logs("Signed in");
        ana.Order($"join {code}");
        ana.Logs("Joined to lobby");
        await FallsSilent(ben);
        // The wait above judges the last second; this covers all that Ben has played since his
        // start.
        Assert.True(IsSilent(ben.Played()), "Everyone starts muted.");

        ana.Order("switch");
        await Hears(ben);
        ana.Order("switch");
        await FallsSilent(ben);

        ana.Order("switch");
        await Hears(ben);
        ana.Order("leave");
        await FallsSilent(ben);

        // The length is checked too, because an empty recording would also count as silent.
        Assert.True(elsewhere.Played() is { Length: > 3 * Second } played && IsSilent(played), "Another lobby hears nothing.");
    }

    private static string Host(VoiceProcess player)
    {
        player.Logs("Signed in");
        player.Order("switch");
        player.Order("host");
        return player.Logs("Lobby created");
    }

    private static Task Hears(VoiceProcess listener) =>
        PlaysFromNowOn(listener, sound => Speech.Find(Sentence, sound).Correlation > 0.8);

    /// <summary>
    /// Needs more than a second of new sound ending in a full second of zeros, so speech still on
    /// its way may play out first.
    /// </summary>
    private static Task FallsSilent(VoiceProcess listener) =>
        PlaysFromNowOn(listener, sound => sound.Length > Second && IsSilent(sound.AsSpan(^Second)));

    private static async Task PlaysFromNowOn(VoiceProcess listener, Func<short[], bool> isExpected)
    {
        // Fixed once, before polling, so sound from an earlier step can't satisfy this wait.
        var start = listener.Played().Length;
        await LiveServices.Until(() => isExpected(listener.Played()[start..]), pollMilliseconds: 250);
    }

    private static bool IsSilent(ReadOnlySpan<short> sound) => !sound.ContainsAnyExcept((short)0);
}
