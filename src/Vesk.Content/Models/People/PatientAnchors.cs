using Vesk.Content.Models.Sculpting;

namespace Vesk.Content.Models.People;

/// <summary>
/// The places on a patient from which something can hang. <see cref="Face"/> is the head's own space and
/// <see cref="Finger"/> points along +Z with the nail to +Y, both scaled with the patient. The rest are unscaled and lie
/// on the surface, +Y out of it and +Z towards the head.
/// </summary>
public enum PatientAnchor
{
    Face,
    Finger,
    Wristband,
    Chest,
    RightArm,
    LeftArm,
    LeftLeg,
    RightLeg,
    V1,
    V2,
    V3,
    V4,
    V5,
    V6,
}

/// <summary>Finds the anchors on a physique's solids, so that they lie on the skin without any mesh being made.</summary>
internal sealed class PatientAnchors
{
    private readonly Dictionary<PatientAnchor, (Bone Bone, Vector3 Position, Quaternion Rotation)> places = [];
    private readonly Physique body;

    public PatientAnchors(Physique body)
    {
        this.body = body;
        var (trunk, arm, leg) = (Torso.SolidOf(body, clothed: false), Arms.SolidOf(body), Legs.SolidOf(body));
        var gown = Torso.SolidOf(body, clothed: true);
        Place(PatientAnchor.Chest, Bone.Chest, gown, gown.FrontAt(0, 0.37f * body.Trunk.Y));

        const float sternalEdge = 0.025f, midclavicular = 0.092f;
        var (fourth, fifth) = (PatientTorso.RibSpace(4, sternalEdge), PatientTorso.RibSpace(5, midclavicular));
        void Front(PatientAnchor lead, float x, float y) =>
            Place(lead, Bone.Chest, trunk, trunk.FrontAt(x * body.Trunk.X, y * body.Trunk.Y));
        void Flank(PatientAnchor lead, float degrees)
        {
            var axis = new Vector3(0, fifth * body.Trunk.Y, 0);
            Place(lead, Bone.Chest, trunk,
                trunk.SurfaceBetween(axis + Quaternion.FromEuler(0, -degrees, 0) * Vector3.Forward * 0.3f, axis));
        }

        Front(PatientAnchor.V1, sternalEdge, fourth);
        Front(PatientAnchor.V2, -sternalEdge, fourth);
        Front(PatientAnchor.V3, -(sternalEdge + midclavicular) / 2, (fourth + fifth) / 2);
        Front(PatientAnchor.V4, -midclavicular, fifth);
        Flank(PatientAnchor.V5, 61);
        Flank(PatientAnchor.V6, 81);

        var elbow = new Vector3(0, -body.UpperArm, 0);
        Place(PatientAnchor.RightArm, Bone.Forearm, arm, arm.FrontAt(0, -0.79f * body.Arm), elbow);
        places[PatientAnchor.LeftArm] = places[PatientAnchor.RightArm] with { Bone = Bone.LeftForearm };
        Place(PatientAnchor.Wristband, Bone.LeftForearm, arm, arm.FrontAt(0, -Wristband.Along * body.Arm), elbow);

        var shin = Vector3.Lerp(Legs.Ankle(body), Legs.Knee(body), 0.25f);
        shin = leg.SurfaceBetween(shin + Vector3.Forward * 0.1f, shin);
        Place(PatientAnchor.RightLeg, Bone.Pelvis, leg, shin);
        Place(PatientAnchor.LeftLeg, Bone.Pelvis, leg.Paired(), shin with { X = -shin.X });
        places[PatientAnchor.Finger] =
            (Bone.Hand, Arms.IndexTip * body.Hand, Quaternion.Facing(new(-0.15f, -1, 0), Vector3.Forward));
    }

    public Dictionary<PatientAnchor, SceneObject> AddTo(Rig rig)
    {
        Dictionary<PatientAnchor, SceneObject> anchors = new() { [PatientAnchor.Face] = rig.Face };
        foreach (var (anchor, (bone, position, rotation)) in places)
            rig[bone].With(anchors[anchor] =
                new SceneObject(anchor.ToString()) { LocalPosition = position, LocalRotation = rotation });
        anchors[PatientAnchor.Finger].Scaled(body.Hand);
        return anchors;
    }

    private void Place(PatientAnchor anchor, Bone bone, Solid solid, Vector3 point, Vector3 boneOrigin = default)
    {
        var outward = solid.NormalAt(point);
        places[anchor] = (bone, point - boneOrigin, Quaternion.Facing(Vector3.Up - outward * outward.Y, outward));
    }
}
