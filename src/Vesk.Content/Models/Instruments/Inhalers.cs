using Vesk.Content.Models.Kit;
using Vesk.Engine.Animation;
using Vesk.Engine.Audio;
using Vesk.Game.Devices;
using static Vesk.Content.Models.Kit.Finish;

namespace Vesk.Content.Models.Instruments;

/// <summary>A spacer with its inhaler, at the patient's face.</summary>
/// <param name="Canister">What is pressed, along its local -Y; its origin is the middle of its top.</param>
public sealed record WornSpacer(SceneObject Object, InhaladorController Controller, SceneObject Canister);

/// <summary>The inhaler, the spacer and the spacer's face mask, apart and put together.</summary>
public static class Inhalers
{
    /// <summary>
    /// How much nearer the face a worn spacer sits without its mask, with the mouthpiece between the lips, in the space of
    /// the face.
    /// </summary>
    public static readonly Vector3 OnMouthpiece = new(0, -0.013f, -0.046f);

    /// <summary>The spacer lies along Z, from its mouthpiece at 0 to the socket for the inhaler.</summary>
    private const float SpacerLength = 0.16f;

    /// <summary>Where the mouthpiece of a spacer worn with its mask is, in the space of the face.</summary>
    private static readonly Vector3 WornAt = new(0, -0.055f, 0.128f);

    private static readonly SoundClip Puff = Hiss();

    private static readonly Shape Actuator = new(m =>
    {
        m.Box(Color.Hex(0x4C9BD8), new(0, 0.033f, 0), new(0.029f, 0.066f, 0.029f), 0.011f);
        m.Box(Color.Hex(0x4C9BD8), new(0, 0.011f, 0.014f), new(0.027f, 0.021f, 0.04f), 0.008f);
        m.Box(Color.Hex(0x1C3F80), new(0, 0.011f, 0.034f), new(0.026f, 0.02f, 0.018f), 0.006f);
    }, Satin);

    private static readonly Shape Can = new(m =>
    {
        m.Lathe(Steel, default, new(0.0112f, -0.04f), new(0.0112f, -0.002f), new(0.009f, 0), new(0, -0.001f));
        m.Lathe(White, default, new(0.0115f, -0.03f), new(0.0115f, -0.008f));
    }, Polished);

    private static readonly Shape Ends = new(m => AlongZ(m, () =>
    {
        m.Lathe(Teal, default, new(0, 0), new(0.011f, 0), new(0.012f, 0.018f), new(0.027f, 0.028f), new(0.027f, 0.04f),
            new(0, 0.04f));
        m.Lathe(Teal, new(0, SpacerLength, 0), new(0, -0.016f), new(0.027f, -0.016f), new(0.027f, -0.003f), new(0.014f, 0));
        m.Lathe(Black, new(0, SpacerLength, 0), new(0.014f, 0), new(0, -0.002f));
    }), Satin);

    private static readonly Shape Chamber =
        new(m => AlongZ(m, () => m.Lathe(PaleBlue, default, new(0.025f, 0.04f), new(0.025f, SpacerLength - 0.016f))), Clear);

    /// <summary>With its neck at 0 and its cushion towards -Z.</summary>
    private static readonly Shape Mask = new(m =>
    {
        using var oval = m.At(default, scale: new Vector3(0.9f, 1.1f, 1), turn: default);
        AlongZ(m, () => m.Lathe(Color.Hex(0xF7C98B), default,
            new(0.042f, -0.046f), new(0.038f, -0.02f), new(0.026f, -0.005f), new(0.014f, 0), new(0.014f, 0.012f)));
        m.Tube(Orange, 0.006f, Paths.Loop(new(0, 0, -0.046f), new(0.042f, 0, 0), new(0, 0.042f, 0)));
    }, Satin with { DoubleSided = true });

    public static Prop Inhaler() => Prop.Of(InhalerModel(out _).Turned(0, 70, 0));

    public static Prop Spacer() => Prop.Of(SpacerModel().Turned(0, 90, 0));

    public static Prop FaceMask() => Prop.Of(Mask.Show("Face mask").Turned(-90, 0, 0));

    /// <summary>The spacer with the inhaler in it, lying as <see cref="Spacer"/> does.</summary>
    public static Prop Assembled() => Prop.Of(SpacerModel().Turned(0, 90, 0).With(Fitted(out _)));

    /// <summary>
    /// To hang from the face anchor, held off the face by the mask of <see cref="WornMask"/>; <see cref="OnMouthpiece"/>
    /// brings it to the lips.
    /// </summary>
    public static WornSpacer Worn()
    {
        var spacer = SpacerModel().At(WornAt).With(
            Fitted(out var canister),
            new SceneObject("Spray").At(0, 0, SpacerLength - 0.02f).Turned(0, 180, 0)
                .With(new Spray { Reach = 0.1f, Spread = 0.018f, DropletSize = 0.006f }));

        var controller = new InhaladorController();
        var press = new Channel(depth => canister.Children[0].LocalPosition = new Vector3(0, -depth, 0));
        spacer.With(controller, new SoundSource(Puff), new Animator(
            new AnimationState("Idle"),
            new AnimationState("PUFF", 0.7f)
            {
                Tracks = [(press, Curve.Smooth((0, 0), (0.15f, 0.008f), (0.45f, 0.008f), (0.7f, 0)))],
                Events = [(0.15f, controller.PUFFEffect)],
                Next = "Idle",
            }));
        return new WornSpacer(new SceneObject("Spacer").With(spacer), controller, canister);
    }

    /// <summary>The face mask between a worn spacer and the face, to hang from the face anchor.</summary>
    public static SceneObject WornMask() => Mask.Show("Face mask").At(WornAt);

    private static SceneObject SpacerModel() => Ends.Show("Spacer").With(Chamber.Show("Chamber"));

    private static SceneObject InhalerModel(out SceneObject canister) => Actuator.Show("Inhaler")
        .With(new SceneObject("Canister").At(0, 0.088f, 0).With(Can.Show("Can", castsShadow: false)).As(out canister));

    private static SceneObject Fitted(out SceneObject canister) =>
        InhalerModel(out canister).At(0, -0.011f, SpacerLength + 0.028f).Turned(0, 180, 0);

    private static void AlongZ(Model m, Action addUpright)
    {
        using (m.At(default, new Vector3(90, 0, 0)))
            addUpright();
    }

    /// <summary>Noise with its lows taken out, which starts sharply and dies away.</summary>
    private static SoundClip Hiss()
    {
        var (random, low) = (new Random(1), 0f);
        return new SoundClip(0.45f, time =>
        {
            var noise = random.NextSingle() * 2 - 1;
            low += (noise - low) * 0.25f;
            return 0.5f * (noise - low) * MathF.Min(1, time / 0.01f) * MathF.Exp(-time * 11);
        });
    }
}
