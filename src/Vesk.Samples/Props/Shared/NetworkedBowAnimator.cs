using Vesk.Engine.Animation;
using Vesk.Net;
using Vesk.Samples.Props;

namespace CoopRig.Assets;

/// <summary>Bends the bow on every client as far as its owner draws it. Even the owner's follows the server.</summary>
public sealed class NetworkedBowAnimator : NetComponent
{
    private static readonly Request<NetworkedBowAnimator, float> update =
        new(3879711483, Wire.Float, static (self, p_tension, _) => self.UpdateBowAnimatorClientRpc(p_tension));

    private static readonly ClientMessage<NetworkedBowAnimator, float> updated =
        new(663717767, Wire.Float, static (self, p_tension) => self.UpdateAnimator(p_tension));

    /// <summary>Its present state runs from the bow at rest to the bow fully drawn.</summary>
    public Animator? Animator;

    public PhysicsBow Bow { get; private set; } = null!;

    public bool Animate;
    public float tension;

    public void StartAnimating() => Animate = true;

    public void StopAnimating()
    {
        UpdateBowAnimatorServerRpc(0);
        Animate = false;
    }

    /// <summary>On this peer only.</summary>
    public void UpdateAnimator(float p_tension) => tension = p_tension;

    protected override void OnFirstFrame() => Bow = Object.Require<PhysicsBow>();

    protected override void OnFrame()
    {
        if (Animate && IsOwner)
            UpdateBowAnimatorServerRpc(Bow.Tension);

        Animator?.Enabled = true;
        Animator?.Play(state: null, tension);
    }

    private void UpdateBowAnimatorServerRpc(float p_tension) => update.Send(this, p_tension);

    private void UpdateBowAnimatorClientRpc(float p_tension) => updated.Send(this, p_tension);
}
