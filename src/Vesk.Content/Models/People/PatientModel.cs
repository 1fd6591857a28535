/*
 * Turns six descriptions of a body into patients that can be laid on the bed. All holds one model
 * per Genero, and each derives its sculptures, bedding and anchor places from a single Physique
 * and a gown colour. Build hangs those shared sculptures on a new Rig and Sculptor, so that each
 * copy has bones and garments of its own to pose and switch. MeshAhead works on the same shared
 * sculptures, and is of use only if it is called before a copy is shown.
 */
using Vesk.Content.Models.Sculpting;
using Vesk.Game.Exercises.Patients;
using static Vesk.Game.Exercises.UT6Data;

namespace Vesk.Content.Models.People;

/// <summary>One of the six patients: everything about them that every application in the process can share.</summary>
internal sealed class PatientModel
{
    private readonly Physique body;
    private readonly Head head;
    private readonly Bedding bedding;
    private readonly PatientAnchors anchors;
    private readonly Sculpture arms, legs, gown, bareTorso, blanket, foldedBlanket, pillow, wristband;

    /// <summary>
    /// The gown colour is a 0xRRGGBB number. Everything here is derived from the same body, so that
    /// blanket, pillow, anchors and skin fit one another; a part made from another Physique would
    /// not line up.
    /// </summary>
    private PatientModel(int gownColor, Physique body)
    {
        (this.body, head, bedding, anchors) = (body, new Head(body), new Bedding(body), new PatientAnchors(body));
        (arms, legs, wristband) = (Arms.Both(body), Legs.Both(body), Wristband.For(body));
        (gown, bareTorso) = (PatientTorso.Gown(body, Color.Hex(gownColor)), PatientTorso.Bare(body));
        (blanket, foldedBlanket, pillow) =
            (bedding.Blanket(foldedBack: false), bedding.Blanket(foldedBack: true), bedding.Pillow());
    }

    /// <summary>
    /// What a patient leaves out keeps the default of Physique: Hombre has a trunk scale of 1, a
    /// Leg of 0.9 m and an Arm of 0.55 m. Leg, Arm and Paunch are metres and the other sizes are
    /// ratios, so a Trunk.Y of 0.47 puts the base of ChicaInfante's neck 0.54 * 0.47 = 0.25 m above
    /// her hips.
    /// </summary>
    public static IReadOnlyDictionary<Genero, PatientModel> All { get; } = new Dictionary<Genero, PatientModel>
    {
        [Genero.Hombre] = new(0xB5D6EE, new(Color.Hex(0xE3B090), Color.Hex(0xA5A5A7), HairStyle.Receding, Color.Hex(0x5E7C8C))
        {
            Head = 1.04f,
            Paunch = 0.022f,
            IsElderly = true,
        }),
        [Genero.Mujer] = new(0xCFC6EA, new(Color.Hex(0xEDBD9F), Color.Hex(0x97877E), HairStyle.Bob, Color.Hex(0x6F5230))
        {
            Trunk = new(0.89f, 0.93f, 0.93f),
            Leg = 0.84f,
            Arm = 0.5f,
            Girth = 0.88f,
            Hand = 0.9f,
            Head = 0.99f,
            Femininity = 1,
            Paunch = 0.006f,
            IsElderly = true,
        }),
        [Genero.Chico] = new(0xB8E0C6, new(Color.Hex(0xDCA47E), Color.Hex(0x4A3426), HairStyle.Fringe, Color.Hex(0x6B4424))
        {
            Trunk = new(0.68f, 0.7f, 0.72f),
            Leg = 0.63f,
            Arm = 0.39f,
            Girth = 0.7f,
            Hand = 0.72f,
            Head = 0.9f,
            Youth = 0.5f,
        }),
        [Genero.Chica] = new(0xF7E0A0, new(Color.Hex(0xF1C4A6), Color.Hex(0x9A5630), HairStyle.Plaits, Color.Hex(0x5C8046))
        {
            Trunk = new(0.67f, 0.73f, 0.7f),
            Leg = 0.67f,
            Arm = 0.41f,
            Girth = 0.68f,
            Hand = 0.72f,
            Head = 0.89f,
            Youth = 0.45f,
            Femininity = 1,
        }),
        [Genero.ChicoInfante] = new(0xAEDDE2, new(Color.Hex(0xF3C8AC), Color.Hex(0xD2A45C), HairStyle.Tuft, Color.Hex(0x4F7FB0))
        {
            Trunk = new(0.55f, 0.53f, 0.64f),
            Leg = 0.37f,
            Arm = 0.28f,
            Girth = 0.6f,
            Hand = 0.53f,
            Head = 0.79f,
            Youth = 0.92f,
            Paunch = 0.012f,
        }),
        [Genero.ChicaInfante] = new(0xF6C6D2, new(Color.Hex(0xBC8560), Color.Hex(0x382822), HairStyle.Puffs, Color.Hex(0x54341E))
        {
            Trunk = new(0.52f, 0.47f, 0.61f),
            Leg = 0.3f,
            Arm = 0.25f,
            Girth = 0.59f,
            Hand = 0.48f,
            Head = 0.75f,
            Youth = 1,
            Femininity = 1,
            Paunch = 0.012f,
        }),
    };

    /// <summary>Starts meshing this patient in the background, for a copy that is soon to be shown.</summary>
    public void MeshAhead(Application app)
    {
        var quality = app.Options.Quality;
        // A sculpture that Build shows but this list lacks gets no head start. They are meshed in
        // parallel, so their builders must not change anything they share.
        Sculpture[] all = [arms, legs, gown, bareTorso, blanket, foldedBlanket, pillow, wristband, .. head.Sculptures];
        app.RunInBackground(() => Parallel.ForEach(all, sculpture => sculpture.For(quality))).Forget();
    }

    /// <summary>A copy lying supine in the bed's space, inactive, so that nothing is meshed until it is chosen.</summary>
    public Patient Build(string name)
    {
        var (rig, sculptor) = (new Rig(body), new Sculptor());
        // Given the skeleton, a part bends with the bones. Legs, pillow and band are shown without
        // it and move stiffly with the one bone they hang from.
        SceneObject OnBones(string part, Sculpture sculpture) => sculptor.Show(part, sculpture, rig.Skeleton);

        SceneObject[] clothed = [OnBones("Gown", gown), OnBones("Blanket", blanket)];
        // These start switched off, as the counterparts of the gown and blanket above.
        SceneObject[] uncovered =
        [
            OnBones("Torso", bareTorso).Inactive(),
            OnBones("FoldedBlanket", foldedBlanket).Inactive(),
            sculptor.Show("Legs", legs).Inactive(),
        ];
        rig[Bone.Pelvis].With([.. clothed, .. uncovered, OnBones("Arms", arms)]);
        // The spine turns with the backrest, and takes the pillow along.
        rig[Bone.Spine].With(sculptor.Show("Pillow", pillow));
        rig[Bone.LeftForearm].With(sculptor.Show("Band", wristband));
        rig.Face.With(head.Show(sculptor));
        // Only the two smallest pass this, with a Youth of 0.92 and 1; Chico has 0.5 and Chica
        // 0.45. The teddy hangs from the pelvis, so it stays put when the backrest rises.
        if (body.Youth > 0.75f)
            rig[Bone.Pelvis].With(Teddy.LyingAt(bedding.SurfaceAt(-0.29f, -0.36f)));

        var reclining = new Reclining(rig, bedding);
        var root = new SceneObject(name).Inactive().With(sculptor, Bed.Positions(reclining.Pose), reclining)
            .With(rig[Bone.Pelvis]);
        // No angle has been posed yet, so 0 is carried out and not skipped as unchanged. The rig
        // took its skeleton from the upright figure when it was constructed, so posing has to come
        // after that.
        reclining.Pose(0);
        return new Patient(root, anchors.AddTo(rig), [.. clothed.Concat(uncovered).Select(each =>
            new PatientController.PrendaTorsoActiveself(each.Active, each))]);
    }
}

/// <summary>
/// One built copy, as PatientBed uses it. Anchors has an entry for each PatientAnchor, and Garments
/// pairs each of the five switchable parts with whether it was active when built.
/// </summary>
internal sealed record Patient(
    SceneObject Root, Dictionary<PatientAnchor, SceneObject> Anchors, PatientController.PrendaTorsoActiveself[] Garments);
