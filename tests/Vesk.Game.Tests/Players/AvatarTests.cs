/*
 * Checks what players see of one another: names, role colours, positions, hands and the size of
 * name tags. Each test starts a practice room with one game per player, and AvatarOf finds the
 * copy of a player's figure that another player's game holds. Changes reach the other games while
 * the room runs, so tests act, run it briefly and then compare the copies with their owner.
 */
using Vesk.Content.Interface;
using Vesk.Engine.UI;
using Vesk.Game.Players.Avatars;
using Vesk.Game.Players.FirstPerson;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Tests.Players;

public sealed class AvatarTests
{
    [Fact]
    public void PlayersStartApartAndSeeEachOthersNameAndRoleButNotTheirOwnFigure()
    {
        // In the order of room.Players, latecomer last, because Zip below pairs the two by
        // position.
        PlayerRol[] roles = [PlayerRol.Nurse, PlayerRol.Medic, PlayerRol.Assistant];
        using var room = Practice.Start(roles[0], Seat.InVR(roles[1]));
        room.JoinLate(roles[2]);
        room.Run(0.5);

        foreach (var viewer in room.Players)
        {
            foreach (var (seen, role) in room.Players.Zip(roles))
            {
                var avatar = viewer.AvatarOf(seen).Object;
                var scrubs = avatar.Require<VeskPlayerRolBasedMaterialController>().playerDyeableRenderers;
                // The role's colour is set on every copy, the player's own included, but the parts
                // run only in the games of others.
                Assert.All(scrubs,
                    part => Assert.Equal((Theme.ColorOf(role), seen != viewer), (part.Material.Color, part.IsRunning)));
                Assert.Equal(seen == viewer ? "" : seen.Name, NameOn(avatar).Text);
                Practice.AssertNear(seen.App.Stage.MainCamera!.Object.Position, avatar.Require<AvatarPlacement>().head.Position);
                Assert.DoesNotContain(avatar.SelfAndDescendants(), part => part.Tag == "Hand");
            }
            // A desktop game has one such component although it holds three avatars, so the copies
            // of other players must not bring their own.
            Assert.Equal(viewer.IsInVR ? 0 : 1, viewer.App.Scenes.FindAll<NoVRInteraction>().Count);
        }
        // Start places lie one metre apart along X in order of arrival, the latecomer's included.
        Assert.Equal([-1.5f, -0.5f, 0.5f],
            room.Players.Select(player => MathF.Round(player.App.Stage.MainCamera!.Object.Position.X, 1)));
    }

    [Fact]
    public void NobodyIsAnsweredInAnothersNameOrAboutAStranger()
    {
        using var room = Practice.Start(PlayerRol.Nurse, PlayerRol.Medic, PlayerRol.Assistant);
        var (host, forger, victim) = room.Players;
        // Two copies of the host's avatar: the forger calls through its own, and a wrongly given
        // answer would show on the victim's.
        var (forged, shown) = (forger.AvatarOf(host).Object, victim.AvatarOf(host).Object);
        // An answer to the name request would overwrite this text with the host's name.
        NameOn(shown).Text = "untouched";

        // Asks in the victim's name for the forger's role. If it were answered, the victim would
        // see the host's nurse turn into a medic.
        forger.Do(() =>
            forged.Require<VeskPlayerRolBasedMaterialController>().AskForRolServerRpc(victim.ClientId, forger.ClientId));
        forger.Do(() => forged.GetBelow<SetPlayerName>()!.GetPlayerNameServerRpc(victim.ClientId));
        // Here the forger asks in its own name, but about 99, which is no client in this room of
        // three.
        forger.Do(() => forged.Require<VeskPlayerRolBasedMaterialController>().AskForRolServerRpc(forger.ClientId, 99));
        room.Run(0.3);

        Assert.Equal((PlayerRol.Nurse, "untouched"),
            (shown.Require<VeskPlayerRolBasedMaterialController>().currentRol, NameOn(shown).Text));
        Assert.Equal(PlayerRol.Nurse, forged.Require<VeskPlayerRolBasedMaterialController>().currentRol);
    }

    [Fact]
    public void OthersSeeAVrPlayersHandsFingersAndTeleportMarker()
    {
        using var room = Practice.Start(PlayerRol.Nurse, Seat.InVR(PlayerRol.Assistant), PlayerRol.Medic);
        var (_, wearer, watcher) = room.Players;
        var (vr, seen) = (wearer.Vr, watcher.AvatarOf(wearer).Object.Children[0]);
        const string Fingertip = "LeftHandModel/LeftHand/Index1/Index2";

        vr.Reach(new Vector3(0, 1.4f, 0.5f));
        vr.PointAt(new Vector3(2, 0, -2));
        // Copying with "with" keeps the hand poses set just above. The grip bends the left
        // fingers, and the stick pushed up brings out the teleport marker.
        vr.State =
            vr.State with { Left = vr.State.Left with { Grip = 1 }, Right = vr.State.Right with { Stick = Vector2.UnitY } };
        room.Run(1);
        // A fingertip sits at the end of the whole chain, so its position covers the hand as well
        // as the bend of the finger.
        Practice.AssertNear(vr.Rig.leftHand.Object.Find(Fingertip)!.Position, seen.Find(Fingertip)!.Position);
        Practice.AssertNear(vr.Rig.teleporter.marker.Object.Position, seen.Find("TeleportMarker")!.Position);
        Practice.AssertNear(Vector3.One, seen.Find("TeleportMarker")!.LocalScale);

        // Letting go of the stick shrinks the marker to nothing instead of removing it, so it can
        // still be found. The head must then match wherever the wearer now stands.
        vr.PushStick(default, seconds: 1);
        Practice.AssertNear(Vector3.Zero, seen.Find("TeleportMarker")!.LocalScale);
        Practice.AssertNear(vr.Rig.head.Position, seen.Find("Head")!.Position);
    }

    [Fact]
    public void AnothersNameTagStaysLevelAndReadableWithoutFillingTheViewFromNearOrFar()
    {
        using var room = Practice.Start(PlayerRol.Nurse, PlayerRol.Medic);
        var (viewer, seen) = room.Players;
        var tag = viewer.AvatarOf(seen).Object.GetBelow<PlayerNameLabel>()!.Object.Require<Canvas>();
        var feet = seen.Feet;

        // Distance in metres, then how far beside the tag the viewer aims: very near, normal, off
        // centre and far.
        foreach (var (away, aside) in (ReadOnlySpan<(float, float)>)[(0.4f, 0), (1.5f, 0), (1.5f, 1), (7, 0)])
        {
            viewer.WalkTo(feet - Vector3.Forward * away);
            viewer.AimAt(viewer.Read(() => tag.Object.Position) + Vector3.Right * aside);
            room.Run(0.2);

            var (ofView, up, forward) = viewer.Read(() =>
            {
                var camera = viewer.App.Stage.MainCamera!;
                // Midpoints of the tag's upper and lower edges. Their distance on screen over the
                // screen's height is the share of the view: 54 of 1080 pixels would be 0.05.
                var (top, bottom) = (tag.ToWorld(new(tag.Size.X / 2, 0)), tag.ToWorld(new(tag.Size.X / 2, tag.Size.Y)));
                var height = Vector2.Distance(camera.ToScreen(top)!.Value, camera.ToScreen(bottom)!.Value);
                return (height / viewer.App.Stage.ScreenSize.Y, tag.Object.Up, tag.Object.Forward);
            });
            // One per cent of leeway on each limit absorbs rounding.
            Assert.InRange(ofView, PlayerNameLabel.LeastOfView * 0.99f, PlayerNameLabel.MostOfView * 1.01f);
            Practice.AssertNear(Vector3.Up, up);
            // The viewer stands on the -Forward side. A dot product of 0.7 is about 45 degrees, so
            // the tag may be turned that far from it.
            Assert.True(Vector3.Dot(forward, -Vector3.Forward) > 0.7f, $"From {away} m, the tag faces {forward}.");
        }
    }

    /// <summary>
    /// Includes inactive objects, since a player's own label has to be found too, to check that it
    /// is blank.
    /// </summary>
    private static Label NameOn(SceneObject avatar) => avatar.GetBelow<SetPlayerName>(includeInactive: true)!.playerNameLabel;
}
