using Vesk.Game.Core;

namespace Vesk.Game.Devices;

/// <summary>The ECG machine's printed strip and the label that goes on it. Each player runs their own.</summary>
public sealed class ElectrocardiografoController : Component
{
    /// <summary>The time that the non-player nurse takes over the recording.</summary>
    private const float SecondsWithoutNurse = 10;

    public required SceneObject papelImpresoElectro;
    public required SceneObject pegatinaPaciente;
    public required SceneObject dolorPrecordialText;
    public required SceneObject marcapasosText;

    public void ImprimirElectro()
    {
        if (VeskM.S.VeskLobby.GetCurrentPlayerRoles().Contains(VeskPlayerManager.PlayerRol.Nurse))
            Imprimir();
        else
            CallLater(Imprimir, SecondsWithoutNurse);
    }

    public void Imprimir() => papelImpresoElectro.Active = true;

    /// <param name="indiceDatos">1 adds the note of chest pain, 2 that of a pacemaker.</param>
    public void ColocarPegatinaPaciente(int indiceDatos)
    {
        pegatinaPaciente.Active = true;
        dolorPrecordialText.Active |= indiceDatos == 1;
        marcapasosText.Active |= indiceDatos == 2;
    }

    public void DesactivarElectro() => papelImpresoElectro.Active = false;

    protected override void OnFirstFrame() =>
        papelImpresoElectro.Active = pegatinaPaciente.Active = dolorPrecordialText.Active = marcapasosText.Active = false;
}

/// <summary>Keeps an electrode's label turned to the viewer.</summary>
public sealed class ElectrodoVCanvas : Component
{
    protected override void OnFrame()
    {
        if (App.Stage.MainCamera is { } camera)
            Object.LookAt(camera.Object.Position);
    }
}
