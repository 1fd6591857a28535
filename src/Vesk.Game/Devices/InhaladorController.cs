using Vesk.Engine.Animation;
using Vesk.Engine.Audio;

namespace Vesk.Game.Devices;

/// <summary>Fires one dose from the inhaler.</summary>
public sealed class InhaladorController : Component
{
    public Animator animatorController = null!;
    public SoundSource audioSource = null!;
    public Spray particleSystem = null!;

    /// <summary>
    /// Does nothing on a machine where the spacer is not out, as for a player who came into the game after it was put to
    /// the face: its controller has then never started.
    /// </summary>
    public void TriggerInhaladorAnimation()
    {
        if (Object.IsActiveInScene)
            animatorController.Play("PUFF");
    }

    public void PUFFEffect()
    {
        audioSource.Play();
        particleSystem.Play();
    }

    protected override void OnCreate() =>
        (animatorController, audioSource, particleSystem) =
        (Object.Require<Animator>(), Object.Require<SoundSource>(), Object.GetBelow<Spray>()!);
}
