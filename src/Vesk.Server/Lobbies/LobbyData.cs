/*
 * Holds a limited dictionary that changes only through Merge, so that initial values pass the same
 * checks as later ones.
 */
using Vesk.Online.Lobbies;

namespace Vesk.Server.Lobbies;

/// <summary>The keyed values of a lobby or of one member.</summary>
internal sealed class LobbyData
{
    private const int MaxKeys = 20, MaxKeyLength = 64, MaxValueLength = 2048;

    private readonly Dictionary<string, LobbyValue> values = [];

    public LobbyData(Dictionary<string, LobbyValue>? initial) => Merge(initial ?? []);

    /// <summary>Applies all of the changes or none.</summary>
    public void Merge(Dictionary<string, LobbyValue> changes)
    {
        // Counting the union lets existing keys be overwritten at the limit: with 20 stored,
        // changing one passes and adding another is refused.
        Refusals.Require(values.Keys.Union(changes.Keys).Count() <= MaxKeys, $"There may be at most {MaxKeys} keys.");
        foreach (var (key, value) in changes)
        {
            Refusals.Require(Refusals.IsLine(key, MaxKeyLength), $"A key has 1 to {MaxKeyLength} characters.");
            Refusals.Require(
                value is { Value.Length: <= MaxValueLength } && Enum.IsDefined(value.Visibility),
                $"A value has a visibility and at most {MaxValueLength} characters.");
        }

        foreach (var (key, value) in changes)
            values[key] = value;
    }

    /// <summary>
    /// The result is a new dictionary, so a view that has left the store's lock is not altered by a
    /// later Merge.
    /// </summary>
    public Dictionary<string, LobbyValue> View(bool asMember) =>
        values.Where(entry => asMember || entry.Value.Visibility == Visibility.Public).ToDictionary();
}
