/*
 * Marks where an item belongs and notices when it has been left there. GrabInteraction supplies
 * the item and itself, then calls ResetSocket for each undone state and InteractionDone for the
 * finished one. While the item is in the zone, OnTriggerStay keeps the ghost up on each peer, and
 * on the server it requests completion once nobody holds the item. OnFrame makes the ghost pulse
 * and hides it when those calls stop.
 */
using Vesk.Engine.Physics;
using Vesk.Hands.Grabbing;

namespace Vesk.Game.Interactions;

/// <summary>The trigger zone of a grab interaction. While the item is offered, a pulsing ghost shows where it goes.</summary>
public sealed class InteractSocket : Component, ITriggerListener, IPlace
{
    /// <summary>
    /// Bridges the frames between two calls, so the ghost does not flicker. Shown at second 10, it
    /// goes on the first frame after 10.1.
    /// </summary>
    private const float LingerSeconds = 0.1f;

    public bool showGuizmo = true;

    /// <summary>Shown in place of a ghost made from the replica.</summary>
    public SceneObject? customGizmo;

    /// <summary>The replica that stands here once the item has been placed.</summary>
    public required SceneObject grabbed;

    public Material gizmoMaterial = Material.Plain;

    public readonly SceneEvent onInteractionDone = new();

    public Grabbable? grabbable;

    public GrabInteraction? myInteraction;

    private double lastTimeShow = double.PositiveInfinity;
    private Material? gizmoTempMat;
    private float baseEmissionIntensity;
    private Color emissionColor;

    public SceneObject? gizmo { get; private set; }

    /// <summary>Repeat it to keep the ghost up.</summary>
    public void ShowGizmoThisFrame()
    {
        if (!showGuizmo)
            return;

        gizmo?.Active = true;
        lastTimeShow = App.Clock.Time;
    }

    /// <summary>
    /// The null test matters while no item is set, when a null offer would otherwise match.
    /// </summary>
    public bool CanIGrabThis(Grabbable? offered) => offered is not null && offered == grabbable;

    public void InteractionDone()
    {
        grabbed.Active = true;
        gizmo?.Active = false;
        // The done display can be repeated, so listeners must bear being called more than once.
        onInteractionDone.Raise();
        Object.Require<Collider>().Enabled = false;
    }

    public void ResetSocket()
    {
        grabbed.Active = false;
        gizmo?.Active = false;
        Object.Require<Collider>().Enabled = true;
    }

    bool IPlace.Accepts(Grabbable offered) => CanIGrabThis(offered);

    void ITriggerListener.OnTriggerStay(Collider other)
    {
        if (myInteraction is null || !CanIGrabThis(other.Object.GetAbove<Grabbable>()))
            return;

        ShowGizmoThisFrame();
        // The request may be repeated while the item lies here, but only one that finds the state
        // Interactable completes anything.
        if (myInteraction.IsServer && myInteraction.IsGrababble())
            myInteraction.InteractionDoneServerRpc(true, false);
    }

    /// <summary>
    /// A custom gizmo leaves gizmoTempMat null, so it is shown and hidden like the ghost but does
    /// not pulse.
    /// </summary>
    protected override void OnCreate() => gizmo = customGizmo ?? MakeGhost();

    protected override void OnFrame()
    {
        if (gizmo is not { Active: true })
            return;

        if (App.Clock.Time > lastTimeShow + LingerSeconds)
            gizmo.Active = false;
        else
            gizmoTempMat?.EmissionColor = emissionColor * (baseEmissionIntensity * (float)(Math.Sin(4 * App.Clock.Time) + 1) / 2);
    }

    /// <summary>The shapes of an object and of what is shown under it, without anything that it does.</summary>
    private static SceneObject Likeness(SceneObject model, Material material)
    {
        var copy = new SceneObject(model.Name).At(model.LocalPosition);
        (copy.LocalRotation, copy.LocalScale) = (model.LocalRotation, model.LocalScale);
        foreach (var renderer in model.Components.OfType<MeshRenderer>())
            copy.Add(new MeshRenderer(renderer.Mesh, material) { CastsShadow = false });
        // Only the children are filtered by Active, so the replica is copied even when it is
        // switched off itself.
        return copy.With(model.Children.Where(child => child.Active).Select(child => Likeness(child, material)));
    }

    private SceneObject MakeGhost()
    {
        // A copy, so that the pulse does not change the material set in gizmoMaterial.
        gizmoTempMat = gizmoMaterial with { };
        emissionColor = gizmoTempMat.EmissionColor;
        // The strongest channel scales the pulse, which runs from zero to the colour times this
        // value. A green of 0.5 as the strongest channel peaks at 0.25.
        baseEmissionIntensity = MathF.Max(emissionColor.R, MathF.Max(emissionColor.G, emissionColor.B));
        Object.With(new SceneObject("Gizmo").Inactive().With(Likeness(grabbed, gizmoTempMat)).As(out var ghost));
        return ghost;
    }
}
