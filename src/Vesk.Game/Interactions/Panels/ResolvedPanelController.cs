/*
 * Shows a card for a few seconds and then destroys it. Activate fills both texts and starts two
 * routines: one turns the card to the camera each frame, the other waits, fades the card out,
 * stops the first and closes.
 */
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
    public string rol = "";

    private SceneObject? cam;
    private Routine? coroutine;
    private Vector3 lookPos;
    private Quaternion lookRot;
    private Quaternion rotation;
    private float eulerY;

    /// <param name="ID">A key of the table Interacciones.</param>
    public void Activate(string ID, VeskPlayerManager.PlayerRol r)
    {
        // The name of the enum value doubles as the key in the Global table.
        rol = r.ToString();
        cam = App.Stage.MainCamera?.Object;
        VeskM.S.VeskLocalization.SetLocalizeKey(resolvedTxt, localizationTables.Interacciones, ID);
        VeskM.S.VeskLocalization.SetLocalizeKey(rolTxt, localizationTables.Global, rol);
        coroutine = StartRoutine(LookToPlayer());
        StartRoutine(SmoothOff());
    }

    public void Close() => Object.Destroy();

    public void Deactivate() { }

    /// <summary>Stays upright, and turns about the vertical alone to face the camera.</summary>
    private IEnumerable<Wait> LookToPlayer()
    {
        while (cam is { IsDestroyed: false })
        {
            yield return Wait.Frame;
            lookPos = cam.Position - Object.Position;
            lookRot = Quaternion.Facing(lookPos);
            // Keeping only the turn about Y stops the card from tilting towards a camera above or
            // below it.
            eulerY = lookRot.EulerAngles.Y;
            rotation = Quaternion.FromEuler(0, eulerY, 0);
            Object.Rotation = rotation;
        }
    }

    private IEnumerable<Wait> SmoothOff()
    {
        yield return Wait.Seconds(ShownSeconds);
        while (cnvGroup.Alpha > 0.01f)
        {
            // Each frame removes a share of what is left: at 0.02 seconds the share is 0.06, so 1
            // becomes 0.94. Zero is only approached, hence the 0.01 limit; the clamp keeps a very
            // long frame from overshooting.
            cnvGroup.Alpha = float.Lerp(cnvGroup.Alpha, 0, Geometry.Clamp01(FadeSpeed * App.Clock.FrameTime));
            yield return Wait.Frame;
        }

        coroutine?.Stop();
        Close();
    }
}
