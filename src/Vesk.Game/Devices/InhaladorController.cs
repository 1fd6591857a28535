/*
 * Plays the inhaler's puff in two separate parts: one method starts the animation, the other the
 * sound and the spray.
 */
using Vesk.Engine.Animation;
using Vesk.Engine.Audio;

namespace Vesk.Game.Devices;

/// <summary>Fires one dose from the inhaler.</summary>
public sealed class InhaladorController : Component
{
    public Animator animatorController = null!;
    public SoundSource audioSource = null!;
    public Spray particleSystem = null!;

    public void TriggerInhaladorAnimation() => animatorController.Play("PUFF");

    public void PUFFEffect()
    {
        audioSource.Play();
        particleSystem.Play();
    }

    /// <summary>
    /// The animator and sound source are required on this object; the spray is looked up below it.
    /// </summary>
    protected override void OnCreate() =>
        (animatorController, audioSource, particleSystem) =
        (Object.Require<Animator>(), Object.Require<SoundSource>(), Object.GetBelow<Spray>()!);
}
