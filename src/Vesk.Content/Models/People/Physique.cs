using Vesk.Content.Models.Kit;

namespace Vesk.Content.Models.People;

public enum HairStyle
{
    Receding,
    Bob,
    Fringe,
    Plaits,
    Tuft,
    Puffs,
    Bun,
    Cropped,
}

/// <summary>
/// What tells one figure from another. A figure is modelled upright and facing +Z, with its origin between the hip
/// joints; scales are relative to a man of 1.75 m.
/// </summary>
public sealed record Physique(Color Skin, Color Hair, HairStyle HairStyle, Color Iris)
{
    /// <summary>How far the arms stand off the body as modelled, in degrees.</summary>
    public const float ArmSpread = 20;

    /// <summary>The scale of the trunk: its width, length and depth.</summary>
    public Vector3 Trunk { get; init; } = Vector3.One;

    /// <summary>From hip joint to sole, in metres.</summary>
    public float Leg { get; init; } = 0.9f;

    /// <summary>From shoulder to wrist, in metres.</summary>
    public float Arm { get; init; } = 0.55f;

    /// <summary>The scale of the limbs' thickness.</summary>
    public float Girth { get; init; } = 1;

    /// <summary>The scale of hands and feet.</summary>
    public float Hand { get; init; } = 1;

    public float Head { get; init; } = 1;

    /// <summary>From 0, an adult's proportions, to 1, a toddler's.</summary>
    public float Youth { get; init; }

    /// <summary>From 0 to 1: a finer jaw and brows, fuller lips and, on an adult, a bust.</summary>
    public float Femininity { get; init; }

    /// <summary>How far the belly stands out, in metres.</summary>
    public float Paunch { get; init; }

    public bool IsElderly { get; init; }

    /// <summary>The share of the triangles that a patient, who is seen from close by, is given.</summary>
    public float Detail { get; init; } = 1;

    public Vector3 Shoulder => new Vector3(0.178f - 0.006f * Femininity, 0.454f - 0.008f * Femininity, -0.012f) * Trunk;

    public float UpperArm => Arm * 0.54f;

    public float Thigh => Leg * 0.47f;

    public float HipSpacing => 0.085f * Trunk.X;

    public Vector3 NeckBase => new Vector3(0, 0.54f, -0.02f) * Trunk;

    /// <summary>The middle of the head, at eye level.</summary>
    public Vector3 HeadCentre => NeckBase + new Vector3(0, 0.156f - 0.036f * Youth, 0.022f + 0.008f * Youth) * Head;

    /// <summary>The radius of the neck, in the head's own scale.</summary>
    public float Neck => 0.052f - 0.008f * MathF.Max(Femininity, MathF.Min(1, 2 * Youth));

    /// <summary>How far the hip joints lie above a mattress.</summary>
    public float HipHeight => 0.1f * Trunk.Z;

    public static Quaternion ArmTurn(int side) => Quaternion.FromEuler(0, 0, side * ArmSpread);

    /// <summary>The triangles for a part that has this many on a patient at low quality.</summary>
    public float Budget(Model model, int triangles) => triangles * Detail * (model.IsFine ? 3.5f : 1);
}
