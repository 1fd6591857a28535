using Vesk.Content.Models.People;
using Vesk.Content.Models.Room;
using Vesk.Engine.Audio;
using Vesk.Game.Exercises;
using Vesk.Game.Exercises.Whiteboard;
using Vesk.Game.Interactions;
using Vesk.Game.Interactions.Panels;
using Vesk.Net;

namespace Vesk.Content.Course;

/// <summary>
/// Puts every interaction of the course into the ward, one topic to a file. What lasts hangs on an interaction being
/// done, so that it also happens for a player who joins late and for a task that nobody present could do.
/// </summary>
public sealed partial class WardCourse(Ward ward, WardNurse nurse, UT6GameController session, PanelInformativoController board)
{
    private static readonly int[] LaidOut = [10, 11, .. Ids(13, 17), 29, 30, 37, .. Ids(40, 49), .. Ids(52, 54)];

    private static readonly SoundClip Chime = new(0.6f, time => 0.2f * float.SinPi(2 * 880 * time) * MathF.Exp(-9 * time));

    // Questions that come together, or one straight after the other, go on different stands.
    private readonly PanelStand overBed = StandAt(ward.PanelOverBed);
    private readonly PanelStand overOutlet = StandAt(ward.PanelOverOutlet);
    private readonly PanelStand overCart = StandAt(ward.PanelOverCart);
    private readonly PanelStand overTrolley = StandAt(ward.PanelOverTrolley);

    /// <summary>In the order of their ids, which is the order in which a late joiner catches up with them.</summary>
    public SceneObject Build() => new SceneObject("Course")
        .With(new NetObject(), new Supplies { session = session, ids = LaidOut })
        .With(((SceneObject[])[.. Bedside(), .. Oxygen(), .. Inhaler(), .. Ecg()]).OrderBy(Interaction.NumberOf))
        .With(Hints());

    private static int[] Ids(int first, int last) => [.. Enumerable.Range(first, last - first + 1)];

    private static PanelStand StandAt(SceneObject place)
    {
        var (stand, chime) = (place.Add(new PanelStand()), place.Add(new SoundSource(Chime)));
        stand.OnAsked.Bind(chime.Play);
        return stand;
    }

    private static Action Show(params SceneObject[] objects) => () => Array.ForEach(objects, each => each.Active = true);

    private static Action Hide(params SceneObject[] objects) => () => Array.ForEach(objects, each => each.Active = false);

    private SceneObject On(PatientAnchor anchor) => ward.Patient.On(anchor);
}
