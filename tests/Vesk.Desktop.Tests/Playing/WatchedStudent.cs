using Vesk.Engine.UI;
using Vesk.Game.Core;
using Vesk.Game.Exercises;
using Vesk.Game.Interactions;
using Vesk.Game.Interactions.Panels;
using Vesk.Game.Players.FirstPerson;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Desktop.Tests.Playing;

/// <summary>
/// Plays in a real window with the real mouse. The test's eyes are a spectator in the same game, who sees where the
/// student looks and what came of each click, so the program under test is the one that ships.
/// </summary>
internal sealed class WatchedStudent(RealGame window) : IDisposable
{
    private const float PixelsPerDegree = 5;

    private readonly LiveGame spectator = new(new Uri(window.ServicesAddress));

    public LiveGame Spectator => spectator;

    public async Task WatchIn(string lobbyCode)
    {
        await spectator.Until(() => VeskM.S.VeskAuth.IsPlayerSigned() && !VeskM.S.VeskScene.IsLoading);
        spectator.App.Post(() =>
        {
            VeskM.S.VeskPlayer.SetPlayerRol(PlayerRol.Spectator);
            VeskM.S.VeskPlayer.SetPlayerVRMode(PlayerVRMode.NoVR);
            VeskM.S.VeskLobby.JoinLobbyByCode(lobbyCode);
        });
        await spectator.Until(() => Eye() is not null);
    }

    /// <summary>Does every task of the exercise as it comes, from where the student stands.</summary>
    public async Task PlayEveryStep()
    {
        var steps = spectator.Read(() => Application.Current.Scenes.FindFirst<UT6GameController>()!.currentEJ.pasos);
        foreach (var id in steps.SelectMany(step => step.idsInteracciones))
        {
            var task = spectator.Read(() => Interaction.interactions[id]);
            await spectator.Until(() => task.actualState.Value == Interaction.State.Interactable);
            Perform(task, () => task.actualState.Value == Interaction.State.Done);
        }
    }

    public void Click(Control control, Func<bool> hasWorked) => Click(hasWorked, () =>
    {
        var element = Element.Of(control.Object);
        return element.Canvas!.ToWorld(Vector2.Transform(element.Rect.Centre, element.ToCanvas));
    });

    public void Dispose() => spectator.Dispose();

    private static SceneObject? Eye() => Application.Current.Scenes.FindAll<NoVRInteraction>(includeInactive: true)
        .Find(hands => hands is { IsSpawned: true, IsOwner: false })?.cam;

    private void Perform(Interaction task, Func<bool> isDone)
    {
        switch (task)
        {
            case DirectInteraction touch:
                Click(isDone, () => touch.triggerCollider.Object.Position);
                break;
            case GrabInteraction place:
                Click(() => !place.IsGrababble(), () => place.grabbable.Object.Position);
                Click(isDone, () => place.socket.Object.Position);
                break;
            case ButtonPanelInteraction one:
                Click(one.options.Values.First(row => row.isCorrect).button, isDone);
                break;
            case TogglePanelInteraction many:
                foreach (var row in many.options.Values.Where(row => row.isCorrect))
                    Click(row.toogle, () => row.toogle.Value);
                Click(many.validateButton, isDone);
                break;
        }
    }

    private void Click(Func<bool> hasWorked, Func<Vector3> target)
    {
        // A panel grows into place and a patient breathes, so the aim is checked again until it holds.
        while (spectator.Read(() => Miss(target())) is var miss && miss.Length() > 2)
        {
            var before = spectator.Read(() => Eye()!.Rotation);
            window.Display.MoveMouseBy((int)MathF.Round(miss.X), (int)MathF.Round(miss.Y));
            window.Until(() => spectator.Read(() => Eye()!.Rotation) != before);
            WaitUntilTheViewRests();
        }

        window.Display.Click();
        window.Until(() => spectator.Read(hasWorked));
    }

    private void WaitUntilTheViewRests()
    {
        var (seen, since) = (Quaternion.Zero, 0.0);
        window.Until(() => spectator.Read(() =>
        {
            var now = Application.Current.Clock.RealTime;
            if (Eye()!.Rotation != seen)
                (seen, since) = (Eye()!.Rotation, now);
            return now - since > 0.5;
        }));
    }

    /// <summary>The mouse movement, in pixels, that would bring a point under the crosshair.</summary>
    private static Vector2 Miss(Vector3 point)
    {
        var angles = Quaternion.Facing(point - Eye()!.Position).EulerAngles - Eye()!.Rotation.EulerAngles;
        return new Vector2(MathF.IEEERemainder(angles.Y, 360), MathF.IEEERemainder(angles.X, 360)) * PixelsPerDegree;
    }
}
