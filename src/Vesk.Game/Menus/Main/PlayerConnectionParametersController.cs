using Vesk.Engine.Localization;
using Vesk.Engine.UI;
using Vesk.Game.Core;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Menus.Main;

/// <summary>Three dropdowns for how the player takes part, written straight into the local record.</summary>
public sealed class PlayerConnectionParametersController : Component
{
    public LocalizedDropdown locClientVRModeSelector = null!;
    public LocalizedDropdown locClientRolSelector = null!;
    public LocalizedDropdown locClientInteractorSelector = null!;

    /// <summary>Alone there is nobody to watch, so the spectator role is left out.</summary>
    public bool offlineModePanel;

    private Dropdown VRModeDropdown = null!;
    private Dropdown rolDropdown = null!;
    private Dropdown interactorDropdown = null!;

    private static VeskPlayerManager Player => VeskM.S.VeskPlayer;

    public void SetupConnectionMenuDropDowns()
    {
        locClientVRModeSelector.Offer<PlayerVRMode>(withoutLast: App.Options.Platform == Platform.Android);
        locClientRolSelector.Offer<PlayerRol>(withoutLast: offlineModePanel);
        locClientInteractorSelector.Offer<InteractorMode>();
    }

    public void SetVRModeDropdownValue() => VRModeDropdown.SetWithoutNotify((int)Player.GetPlayerInfo().VRMode);

    public void SetRolDropdownValue() => rolDropdown.SetWithoutNotify((int)Player.GetPlayerInfo().rol);

    public void SetInteractorDropdownValue() => interactorDropdown.SetWithoutNotify((int)Player.GetPlayerInfo().InteractorMode);

    public void SetPlayerVRMode(int newValue) => Player.SetPlayerVRMode((PlayerVRMode)newValue);

    public void SetPlayerRol(int newValue) => Player.SetPlayerRol((PlayerRol)newValue);

    public void SetPlayerInteractor(int newValue) => Player.SetPlayerInteractorMode((InteractorMode)newValue);

    protected override void OnCreate() => (VRModeDropdown, rolDropdown, interactorDropdown) =
        (locClientVRModeSelector.Dropdown, locClientRolSelector.Dropdown, locClientInteractorSelector.Dropdown);

    // Each time, because another panel's dropdowns may have changed the record meanwhile.
    protected override void OnEnable()
    {
        SetupConnectionMenuDropDowns();
        SetRolDropdownValue();
        SetVRModeDropdownValue();
        SetInteractorDropdownValue();
    }
}
