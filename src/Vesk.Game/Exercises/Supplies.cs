using Vesk.Game.Interactions;
using Vesk.Net;

namespace Vesk.Game.Exercises;

/// <summary>
/// Lays out from the start the equipment that the exercise will need, which would otherwise appear out of nothing when
/// its step comes. It must spawn after the session controller.
/// </summary>
public sealed class Supplies : NetComponent
{
    public required UT6GameController session;

    /// <summary>The interactions whose items are kept in the room.</summary>
    public required int[] ids;

    protected override void OnNetSpawn()
    {
        foreach (var id in ids.Where(session.Uses))
            Interaction.interactions[id].initState = Interaction.State.Visible;
    }
}
