/*
 * Shows a result card to a single offline player, checks after a second that it stands upright and
 * faces the camera, and later that it has destroyed itself.
 */
using Vesk.Content.Templates;
using Vesk.Game.Interactions.Panels;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Tests.Interactions;

public sealed class ResultCardTests
{
    [Fact]
    public void A_result_card_turns_upright_to_the_player_and_fades_away()
    {
        using var room = Classroom.Offline(exercise: 0, PlayerRol.Assistant);
        var card = room.Host.Read(() =>
        {
            var card = ResultCard.Template.Instantiate().At(new Vector3(1, 2.5f, 1)).Require<ResolvedPanelController>();
            card.Activate("int2", PlayerRol.Nurse);
            return card;
        });
        room.Run(1);

        var (eye, forward) =
            room.Host.Read(() => (room.Host.App.Stage.MainCamera!.Object.Position, card.Object.Rotation * Vector3.Forward));
        // Height is left out, so the card at 2.5 has to turn towards the player without tilting
        // down.
        var towardsEye = Vector3.Normalize((eye - card.Object.Position) with { Y = 0 });
        Assert.Equal("Nurse", card.rol);
        Assert.Equal(0, forward.Y, 3);
        // Both vectors have length 1, so 0.999 allows an error of about 2.6 degrees.
        Assert.True(Vector3.Dot(forward, towardsEye) > 0.999f, $"It faces {forward}, the player is towards {towardsEye}.");

        room.Run(8);
        Assert.True(card.Object.IsDestroyed);
    }
}
