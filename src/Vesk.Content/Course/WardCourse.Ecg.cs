using Vesk.Content.Interactions;
using Vesk.Content.Models.Instruments;
using Vesk.Content.Models.People;
using Vesk.Content.Models.Room;
using Vesk.Hands.Mechanisms;
using static Vesk.Content.Interactions.Handling;
using static Vesk.Content.Interactions.Questions;
using static Vesk.Game.Exercises.UT6Data;

namespace Vesk.Content.Course;

// Recording a 12-lead ECG.
public sealed partial class WardCourse
{
    private const int FirstLead = 40, LabelWithPacemaker = 54;

    // The steps land on what machines offer (12.5, 25 and 50 mm/s; 5, 10 and 20 mm/mV), and neither right value is the
    // middle of its slider, so that a guess at the centre does not pass.
    private static readonly Quantity PaperSpeed =
        new("Game/Slider50Row0", Min: 0, Max: 100, Step: 12.5f, CorrectMin: 25, CorrectMax: 25);

    private static readonly Quantity Gain = new("Game/Slider50Row1", Min: 0, Max: 30, Step: 2.5f, CorrectMin: 10, CorrectMax: 10);

    private Task<Texture>? rhythm;

    private SceneObject[] Ecg()
    {
        var (cart, machine) = (ward.Cart, ward.EcgMachine);
        SceneObject[] electrodes = [.. Enumerable.Range(0, EcgLeads.Count).Select(EcgLeads.Worn)];

        return
        [
            Drawer(7, cart.Drawer, cart.DrawerHandle, EcgCart.DrawerOpen),
            overCart.Hold(Objects(37, selectMissing: true, Lay(TrayItems.ForEcg(), cart.Tray))),
            Touch(38, On(PatientAnchor.Chest), radius: 0.2f).OnceDone(Dress(Vestidura.TorsoDescubierto)),
            Reported(39, On(PatientAnchor.Chest), cardOffset: new(0, 0.55f, 0.3f)),
            .. electrodes.Select(Lead),
            overCart.Hold(Sliders(50, "Game/Slider50Title", PaperSpeed, Gain)),
            PushButton(51, machine.RecordButton, Axis.NegY, radius: 0.07f).StartingVisible()
                .OnceUsable(PaintThisPatientsRhythm)
                .OnceDone(PrintThisPatientsRhythm, machine.Controller.ImprimirElectro),
            Label(52, note: 0),
            Label(53, note: 1),
            Label(LabelWithPacemaker, note: 2),
            overBed.Hold(OneOf(55)),
            overBed.Hold(ManyOf(56)),
            overOutlet.Hold(OneOf(57)),
            overOutlet.Hold(OneOf(58)),
            Touch(59, On(PatientAnchor.Chest), radius: 0.2f).OnceDone(
                Hide(electrodes),
                ward.LeadWires.Controller.DisableAllCables,
                Dress(Vestidura.Completo),
                () => nurse.Controller.IfNoNurseTriggerAnimation(WardNurse.FetchesStrip)),
        ];
    }

    private Action Dress(Vestidura clothing) => () => ward.Patient.Controller.ChangePatientClothing(clothing);

    /// <summary>A chest lead's zone is small, so that the lead has to go to its own site and not just to the chest.</summary>
    private SceneObject Lead(SceneObject electrode, int lead) =>
        Place(FirstLead + lead, EcgLeads.Loose(lead), ward.Cart.Leads[lead], On(LeadWires.AnchorOf(lead)), electrode,
                radius: lead < EcgLeads.LimbCount ? 0.12f : 0.05f)
            .OnceDone(() => ward.LeadWires.Show(lead));

    /// <summary>The machine shows the stuck label itself. A label that comes before the strip hurries the strip along.</summary>
    private SceneObject Label(int id, int note)
    {
        var machine = ward.EcgMachine;
        return Place(id, EcgMachine.Label(), ward.Cart.Label, machine.LabelSpot, EcgMachine.NamedSticker().As(out var ghost), 0.12f)
            .OnceDone(Hide(ghost), machine.Controller.Imprimir, () => machine.Controller.ColocarPegatinaPaciente(note));
    }

    /// <summary>Painting the printout takes megabytes, so it is done aside while the record button waits.</summary>
    private void PaintThisPatientsRhythm() => rhythm ??= Application.Current.RunInBackground(
        () => EcgPaper.Print(session.currentEJ.FCInicial, paced: session.Uses(LabelWithPacemaker)));

    private void PrintThisPatientsRhythm() => ShowRhythm().Forget();

    private async Task ShowRhythm()
    {
        PaintThisPatientsRhythm();
        ward.EcgMachine.ShowRhythm(await rhythm!);
    }
}
