using Vesk.Content.Interactions;
using Vesk.Content.Models.People;
using Vesk.Content.Templates;
using Vesk.Game.Core;
using Vesk.Game.Exercises;
using Vesk.Game.Interactions;
using Vesk.Game.Interactions.Panels;
using Vesk.Hands.Mechanisms;
using static Vesk.Content.Interactions.Handling;
using static Vesk.Content.Interactions.Questions;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Content.Course;

// What every procedure has: hygiene, identification, privacy, help, the bed's position, examining and charting.
public sealed partial class WardCourse
{
    private SceneObject[] Bedside() =>
    [
        WashHands(1),
        Touch(2, On(PatientAnchor.Wristband).As(out var wrist), radius: 0.11f)
            .OnceDone(() => WristbandCard.Show(session, wrist.Position + new Vector3(0.28f, 0.16f, -0.15f))),
        overOutlet.Hold(OneOf(3)),
        Door(4, ward.Doorway.Door, startOpen: true),
        PushButton(5, ward.HeadUnit.CallButton, Axis.NegZ, radius: 0.08f).StartingVisible()
            .OnceUsable(nurse.Skip.CheckNursePresence)
            .OnceDone(Show(ward.HeadUnit.CallLamp), () => nurse.Controller.IfNoNurseTriggerAnimation(WardNurse.Responds)),
        BedPosition(8),
        BedPosition(9),
        Reported(22, ward.HeadUnit.Chart, cardOffset: new(-0.05f, -0.05f, -0.4f)),
        WashHands(23),
        Reported(35, On(PatientAnchor.Chest), cardOffset: new(-0.5f, 0.4f, 0)),
    ];

    private SceneObject WashHands(int id) => AllTouch(id, ward.Sink.Basin, radius: 0.24f).OnceDone(ward.Sink.Tap.Run);

    /// <summary>Where nobody present is to answer it, the patient is put in a right position all the same.</summary>
    private SceneObject BedPosition(int id)
    {
        var question = new PosicionCamaInteraction();
        return overBed.Hold(OneOf(id, question)).OnceUsable(() =>
        {
            if (question.IsServer && session.NobodyPlays(question))
                question.SelectFirstCorrectOption();
        });
    }

    /// <summary>A touch that leaves nothing to see, so a card says that it was done, and which role it counts for.</summary>
    private static SceneObject Reported(int id, SceneObject at, Vector3 cardOffset)
    {
        var touch = Touch(id, at, radius: 0.18f);
        return touch.OnceDone(() =>
        {
            PlayerRol[] ownRoleFirst = [VeskM.S.VeskPlayer.GetPlayerInfo().rol, .. Enum.GetValues<PlayerRol>()];
            var role = ownRoleFirst.FirstOrDefault(each => RoleText.Includes(touch.Require<Interaction>().interactionRole ?? "", each));
            ResultCard.Template.Instantiate().At(InReadingDistance(at.Position + cardOffset))
                .Require<ResolvedPanelController>().Activate($"int{id}", role);
        });
    }

    /// <summary>
    /// Brings a spot along the line of sight to within reading distance of this player's eye, so that nothing stands
    /// between, whatever the bed's position: a card by the bed's head would otherwise hide behind a raised backrest.
    /// </summary>
    private static Vector3 InReadingDistance(Vector3 spot)
    {
        const float ReadingDistance = 1.1f;
        if (Application.Current.Stage.MainCamera?.Object is not { } eye)
            return spot;

        var sight = spot - eye.Position;
        return sight.Length() <= ReadingDistance ? spot : eye.Position + sight.Normalized * ReadingDistance;
    }
}
