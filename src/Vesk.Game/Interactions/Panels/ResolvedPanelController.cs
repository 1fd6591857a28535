using Vesk.Engine.Localization;
using Vesk.Engine.UI;
using Vesk.Game.Core;
using static Vesk.Game.Core.Localization.VeskLocalizationManager;

namespace Vesk.Game.Interactions.Panels;

/// <summary>A floating card that names a finished task and a role, faces the player, and fades away.</summary>
public sealed class ResolvedPanelController : Component
{
    private const float ShownSeconds = 5;
    private const float FadeSpeed = 3;

    public LocalizedText resolvedTxt = null!;
    public LocalizedText rolTxt = null!;
    public CanvasGroup cnvGroup = null!;

    private SceneObject? cam;
    private Routine? coroutine;

    /// <param name="ID">A key of the table Interacciones.</param>
    public void Activate(string ID, VeskPlayerManager.PlayerRol r)
    {
        cam = App.Stage.MainCamera?.Object;
        VeskM.S.VeskLocalization.SetLocalizeKey(resolvedTxt, localizationTables.Interacciones, ID);
        VeskM.S.VeskLocalization.SetLocalizeKey(rolTxt, localizationTables.Global, r.ToString());
        coroutine = StartRoutine(LookToPlayer());
        StartRoutine(SmoothOff());
    }

    public void Close() => Object.Destroy();

    public void Deactivate() { }

    private IEnumerable<Wait> LookToPlayer()
    {
        while (cam is { IsDestroyed: false })
        {
            yield return Wait.Frame;
            Object.Rotation = Quaternion.Facing((cam.Position - Object.Position) with { Y = 0 });
        }
    }

    private IEnumerable<Wait> SmoothOff()
    {
        yield return Wait.Seconds(ShownSeconds);
        while (cnvGroup.Alpha > 0.01f)
        {
            cnvGroup.Alpha = float.Lerp(cnvGroup.Alpha, 0, Geometry.Clamp01(FadeSpeed * App.Clock.FrameTime));
            yield return Wait.Frame;
        }

        coroutine?.Stop();
        Close();
    }
}
