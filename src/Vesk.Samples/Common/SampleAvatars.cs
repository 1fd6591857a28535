/*
 * Wraps the game's two avatar builders in templates whose result passes through Anonymous, which
 * hides the name label and gives the dyeable renderers a palette.
 */
using CoopRig.Player;
using Vesk.Content.Templates;
using Vesk.Game.Players.Avatars;
using static Vesk.Content.Models.Kit.Finish;

namespace Vesk.Samples.Common;

/// <summary>The game's avatars for scenes without names or roles, where only colour tells players apart.</summary>
internal static class SampleAvatars
{
    public static Template VR { get; } = new(() => Anonymous(AvatarTemplates.BuildVR()));

    public static Template NoVR { get; } = new(() => Anonymous(AvatarTemplates.BuildNoVR()));

    private static SceneObject Anonymous(SceneObject avatar)
    {
        // The label is looked up even if already inactive, and an avatar without one fails here.
        avatar.GetBelow<PlayerNameLabel>(includeInactive: true)!.Object.Active = false;
        // The renderers listed by the role controller each get their own colour component, with
        // the same six colours in the same order.
        foreach (var scrubs in avatar.Require<VeskPlayerRolBasedMaterialController>().playerDyeableRenderers)
            scrubs.Object.Add(new NetworkedPlayerColor { playerColors = [Teal, Orange, Blue, Green, Red, Yellow] });
        return avatar;
    }
}
