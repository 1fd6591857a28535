/*
 * Ties two toggles to the rig's turning settings and shows the version and client id. After one
 * read at the first frame, changes go only from toggle to rig.
 */
using Vesk.Engine.UI;
using Vesk.Hands.Rig;

namespace CoopRig.Manager;

/// <summary>The comfort panel: whether the stick turns the player, and whether smoothly or in steps.</summary>
public sealed class UIManager : Component
{
    public Toggle SmoothTurnToggle = null!;
    public Toggle LocoMotion = null!;
    public Label VersionNumber = null!;
    public Label ClientId = null!;
    public RigController? Player;

    public void ChangeClientId(int id) => ClientId.Text = $"Client ID: {id}";

    public void OnSmoothTurnChanged(bool smooth) => Player?.RotationType = smooth ? RotationType.Smooth : RotationType.Snap;

    public void OnLocoMotionChanged(bool locomotion) => Player?.RotationEnabled = locomotion;

    protected override void OnFirstFrame()
    {
        // A rig set beforehand is kept; otherwise the search also finds one that is switched off.
        Player ??= App.Scenes.FindFirst<RigController>(includeInactive: true);
        // Set before the listener is added, so it cannot come back as a change. Without a rig the
        // toggle shows off.
        SmoothTurnToggle.Value = Player?.RotationType == RotationType.Smooth;
        LocoMotion.Changed.AddListener(OnLocoMotionChanged);
        SmoothTurnToggle.Changed.AddListener(OnSmoothTurnChanged);
        VersionNumber.Text = $"Version: {App.Options.Version}";
    }
}
