/*
 * Takes an offline headset player through an error pop-up and on to the main menu, checking that a
 * hand can dismiss the pop-up and that the rig is gone after the scene change.
 */
using Vesk.Engine.UI;
using Vesk.Game.Core;
using Vesk.Game.Core.PopUps;
using Vesk.Hands.Headsets;
using Vesk.Hands.Rig;
using Vesk.Harness;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Tests.Players;

public sealed class VrPlayerTests
{
    [Fact]
    public void AVrPlayerAnswersAPopUpByHandAndLeavesNothingOfTheRigBehind()
    {
        using var room = Classroom.Offline(exercise: 0, Seat.InVR(PlayerRol.Nurse));
        var player = room.Host;
        var events = EventSystem.Of(player.App);

        player.Do(() => VeskM.S.VeskPopUp.ShowPopUpPanel(VeskPopUpManager.PopUpType.Error, "LoginFailed"));
        room.Run(1);
        player.Vr.Click(events.TopModal!.Object.GetBelow<Button>()!.Object);
        room.Until(() => events.TopModal is null, seconds: 1);

        player.Do(() => VeskM.S.VeskScene.LoadScene(VeskSceneManager.AppScene.MainMenu));
        room.Until(() => player.Scene == "MainMenu");
        // Both are reached statically, so a value left here could still be found after its rig's
        // scene has gone.
        Assert.Equal((null, null), player.Read(() => (HeadsetInput.Instance, PlayerRig.Current)));
        Assert.False(events.IsHandPointing);
    }
}
