using Vesk.Engine.UI;
using Vesk.Hands.Rig;

namespace Vesk.Game.Core;

public sealed partial class VeskSceneManager
{
    /// <summary>A routine that ends once the headset's view is black.</summary>
    public IEnumerable<Wait> FadeOutVR(PlayerRig manager)
    {
        manager.screenFader?.Fade(1, alphaPerSecond: 1);
        var veil = manager.screenFader?.Object.GetBelow<CanvasGroup>();
        do
            yield return Wait.Frame;
        while (veil is { Alpha: not 1 });
    }

    /// <summary>A routine that starts from black and ends once the headset's view is clear.</summary>
    public IEnumerable<Wait> FadeInVR(PlayerRig manager)
    {
        var veil = manager.screenFader?.Object.GetBelow<CanvasGroup>();
        yield return Wait.Frame;
        if (veil is null)
            yield break;

        veil.Alpha = 1;
        manager.screenFader?.Fade(0, alphaPerSecond: 0.5f);
        while (veil.Alpha != 0)
            yield return Wait.Frame;
    }
}
