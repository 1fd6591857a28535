namespace Vesk.Bench.Soak;

// The orders that turn a member against its class.
internal sealed partial class Pupil
{
    /// <returns>How many requests it made.</returns>
    public int Vandalise(int requests) => new Vandal(player, seed: 1).MakeRequests(requests);

    /// <returns>How often it was thrown out.</returns>
    public int SendMangledBytes(int packets, int datagrams)
    {
        player.Do(player.Session!.Shutdown);
        using var turncoat = new Turncoat(Hub.VeskRelay.relayServerData, tap.Packets, room.World);
        var thrownOut = turncoat.SendMangledPackets(packets);
        turncoat.SendMangledDatagrams(datagrams);
        return thrownOut;
    }
}
