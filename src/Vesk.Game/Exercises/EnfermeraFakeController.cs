using Vesk.Engine.Animation;
using Vesk.Game.Core;
using Vesk.Game.Devices;
using Vesk.Game.Interactions;

namespace Vesk.Game.Exercises;

/// <summary>The non-player nurse, who takes the part only while no player has it. Each peer runs its own.</summary>
public sealed class EnfermeraFakeController : Component
{
    public Animator at = null!;
    public ElectrocardiografoController? electrocardiografoController;

    /// <summary>The speech bubble in which she says that she is supervising.</summary>
    public required SceneObject bocadilloSupervision;

    /// <summary>The speech bubble in which she offers help.</summary>
    public required SceneObject bocadilloaAyuda;

    internal static bool NursePlays => VeskM.S.VeskLobby.GetCurrentPlayerRoles().Contains(VeskPlayerManager.PlayerRol.Nurse);

    /// <summary>In the ECG exercises she comes in to help from the start.</summary>
    public void InitialSetup(UT6Data.Ejercicio ej)
    {
        var helps = ej.id is >= 8 and <= 13 && !NursePlays;
        (bocadilloSupervision.Active, bocadilloaAyuda.Active) = (!helps, helps);
        if (helps)
            at.SetTrigger("Entra");
    }

    public void IfNoNurseTriggerAnimation(string triggerName)
    {
        if (!NursePlays)
            at.SetTrigger(triggerName);
    }

    /// <summary>She has picked up the ECG strip.</summary>
    public void MeLlevoElElectro() => electrocardiografoController?.DesactivarElectro();

    protected override void OnCreate() => at = Object.Require<Animator>();
}

/// <summary>Spares a team the call for a nurse when one of them is the nurse.</summary>
public sealed class NurseInteractionSkip : Component
{
    private const int CallTheNurse = 5;

    public void CheckNursePresence()
    {
        if (VeskM.S.VeskLobby.PlayerIsHost() && EnfermeraFakeController.NursePlays)
            Interaction.interactions[CallTheNurse].InteractionDoneServerRpc(true, false);
    }
}
