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

    private readonly List<Routine> printing = [];

    public void ImprimirElectro()
    {
        if (VeskM.S.VeskLobby.GetCurrentPlayerRoles().Contains(VeskPlayerManager.PlayerRol.Nurse))
            Imprimir();
        else
            printing.Add(StartRoutine(PrintAfterAWhile()));
    }

    public void Imprimir() => papelImpresoElectro.Active = true;

    /// <param name="indiceDatos">1 adds the note of chest pain, 2 that of a pacemaker.</param>
    public void ColocarPegatinaPaciente(int indiceDatos)
    {
        pegatinaPaciente.Active = true;
        dolorPrecordialText.Active |= indiceDatos == 1;
        marcapasosText.Active |= indiceDatos == 2;
    }

    /// <summary>A strip that has been taken away does not come out again, however many recordings were asked for.</summary>
    public void DesactivarElectro()
    {
        printing.ForEach(routine => routine.Stop());
        printing.Clear();
        papelImpresoElectro.Active = false;
    }

    protected override void OnFirstFrame() =>
        papelImpresoElectro.Active = pegatinaPaciente.Active = dolorPrecordialText.Active = marcapasosText.Active = false;

    private IEnumerable<Wait> PrintAfterAWhile()
    {
        yield return Wait.Seconds(SecondsWithoutNurse);
        Imprimir();
    }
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
