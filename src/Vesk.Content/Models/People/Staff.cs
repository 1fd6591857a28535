using Vesk.Content.Models.Sculpting;
using static Vesk.Engine.Graphics.Color;

namespace Vesk.Content.Models.People;

/// <summary>A figure or a piece of one, with the renderers of its scrubs, which take a role's material.</summary>
public record StaffPart(SceneObject Root, MeshRenderer[] Scrubs);

public sealed record StaffFigure(SceneObject Root, MeshRenderer[] Scrubs, Rig Rig) : StaffPart(Root, Scrubs);

/// <summary>Someone in scrubs, facing +Z.</summary>
public sealed class Staff
{
    private readonly Physique body;
    private readonly Head head;
    private readonly Scrubs scrubs;
    private readonly Sculpture arms;

    private Staff(Physique body) => (this.body, head, scrubs, arms) = (body, new Head(body), new Scrubs(body), Arms.Both(body));

    /// <summary>The players' figure, which could be anyone. Its eyes are 1.62 m above the floor.</summary>
    public static Staff Student { get; } = new(new(Hex(0xE0AC88), Hex(0x57402F), HairStyle.Cropped, Hex(0x5F4A2E))
    {
        Trunk = new(0.94f, 1, 0.95f),
        Leg = 0.92f,
        Girth = 0.96f,
        Hand = 0.95f,
        Head = 1.02f,
        Femininity = 0.4f,
        Detail = 0.34f,
    });

    public static Staff Nurse { get; } = new(new(Hex(0xC8916B), Hex(0x33261F), HairStyle.Bun, Hex(0x5A3A20))
    {
        Trunk = new(0.87f, 0.94f, 0.9f),
        Leg = 0.87f,
        Arm = 0.51f,
        Girth = 0.86f,
        Hand = 0.88f,
        Femininity = 1,
        Detail = 0.4f,
    });

    public Color Skin => body.Skin;

    /// <summary>The whole figure with its feet on the origin. It walks when it is moved.</summary>
    public StaffFigure Standing()
    {
        var (rig, sculptor) = (new Rig(body), new Sculptor());
        SceneObject OnBones(string part, Sculpture sculpture) => sculptor.Show(part, sculpture, rig.Skeleton);

        SceneObject[] dyed = [OnBones("Top", scrubs.Top), OnBones("Trousers", scrubs.Trousers)];
        rig[Bone.Pelvis].At(0, body.Leg, 0).With([.. dyed, OnBones("Arms", arms), OnBones("Shoes", scrubs.Shoes)]);
        rig[Bone.Spine].With(sculptor.Show("Trim", scrubs.Trim));
        var cap = AddHead(rig.Face, sculptor);
        var root = new SceneObject("Figure").With(sculptor, new Gait(rig)).With(rig[Bone.Pelvis]);
        return new StaffFigure(root, [.. dyed.Select(part => part.Require<MeshRenderer>()), .. cap], rig);
    }

    /// <summary>The head alone, with the origin between its eyes, where a headset's camera is.</summary>
    public StaffPart FloatingHead()
    {
        var (face, sculptor) = (new SceneObject("Face").At(0, 0, -0.085f * body.Head).Scaled(body.Head), new Sculptor());
        return new StaffPart(new SceneObject("Head").With(sculptor).With(face), AddHead(face, sculptor));
    }

    /// <summary>The torso alone, placed to sit under a floating head that has the same origin.</summary>
    public StaffPart FloatingTorso()
    {
        var (rig, sculptor) = (new Rig(body), new Sculptor());
        rig[Bone.Pelvis].At(-body.HeadCentre - new Vector3(0, 0, 0.085f * body.Head))
            .With(sculptor.Show("Top", scrubs.ArmlessTop, rig.Skeleton).As(out var top), sculptor.Show("Trim", scrubs.Trim));
        return new StaffPart(new SceneObject("Torso").With(sculptor).With(rig[Bone.Pelvis]), [top.Require<MeshRenderer>()]);
    }

    /// <summary>Returns the cap's renderer, if the hair is short enough to go under one.</summary>
    private MeshRenderer[] AddHead(SceneObject face, Sculptor sculptor)
    {
        face.With(head.Show(sculptor));
        if (body.HairStyle != HairStyle.Cropped)
            return [];

        face.With(sculptor.Show("Cap", scrubs.Cap).As(out var cap));
        return [cap.Require<MeshRenderer>()];
    }
}
