namespace Vesk.Hands.Grabbing;

/// <summary>
/// A trigger that holds one object as its child. It takes what a hand lets go of inside it, and by itself whatever
/// stays inside unheld.
/// </summary>
public class Socket : Grabber, IPlace, ITriggerListener
{
    private const float SettleSeconds = 0.1f;
    private const float ForgetSeconds = 0.07f;
    private const float PulledOutDistance = 0.25f;

    /// <summary>Shown while something that would be taken is offered.</summary>
    public SceneObject? hoverSign;

    private SceneObject? formerParent;
    private Sighting hovered, resting, ejected;

    /// <summary>Off, players can neither put anything in nor take anything out.</summary>
    public bool CanInteract { get; set; } = true;

    public bool CanRemove => IsRunning && CanInteract;

    /// <summary>Where a held object stands, relative to this one.</summary>
    public Pose HoldingPose { get; init; } = Pose.Identity;

    public bool Accepts(Grabbable grabbable) => IsRunning && grabbable.IsRunning && HasRoomFor(grabbable);

    /// <summary>Takes an object into this socket at once. Taking what it already holds changes nothing.</summary>
    /// <param name="forced">Even when the socket is full, a filter objects or something else holds the object.</param>
    /// <param name="ignoreGrabbability">Even when the grabbable is switched off.</param>
    public bool Grab(Grabbable grabbable, bool forced = false, bool ignoreGrabbability = false)
    {
        if (Held == grabbable)
            return true;
        if (!(grabbable.IsRunning || ignoreGrabbability))
            return false;
        if (!forced && (Held is not null || grabbable.Holder is not null || !PassesFilters(grabbable)))
            return false;

        Hold(grabbable);
        return true;
    }

    /// <summary>The socket's own attempt at an object that rests in it. It is repeated until it succeeds.</summary>
    public virtual bool TryGrab(Grabbable grabbable) => Grab(grabbable);

    /// <summary>The object is not taken back by itself before it has been away.</summary>
    public override void ForceRelease()
    {
        if (Held is not null)
            ejected = Sight(Held);
        base.ForceRelease();
    }

    /// <summary>Every frame: gives up an object that is gone, or that something other than a hand has carried off.</summary>
    public virtual void CheckRelease()
    {
        if (HasLostHeld)
            Release();
    }

    /// <summary>Offers an object for a moment; repeat it to keep the offer up.</summary>
    public void Hover(Grabbable grabbable)
    {
        if (hovered.What != grabbable)
        {
            EndHover();
            grabbable.LetGo += OnHoverGrabbableReleased;
            hoverSign?.Active = true;
        }
        hovered = Sight(grabbable);
    }

    /// <summary>The hand that offered an object let go: it is taken after one physics step, if it still can be.</summary>
    public virtual void OnHoverGrabbableReleased(Grabber releaser, Grabbable grabbable)
    {
        EndHover();
        StartRoutine(TakeAfterStep());

        IEnumerable<Wait> TakeAfterStep()
        {
            yield return Wait.PhysicsStep;
            if (Keeps(grabbable))
                Grab(grabbable, ignoreGrabbability: true);
        }
    }

    void ITriggerListener.OnTriggerStay(Collider other)
    {
        if (other.IsTrigger || other.Owner.Get<Grabbable>() is not { Mechanism: null } inside)
            return;

        ForgetStale();
        if (ejected.What == inside)
            ejected = Sight(inside);
        if (!Keeps(inside))
            return;

        if (inside.Holder is HandGrabber)
            Hover(inside);
        else if (inside is { Holder: null, IsHeldElsewhere: false } && ejected.What != inside)
            LetSettle(inside);
    }

    /// <summary>Whether the release check would give up what is held.</summary>
    protected virtual bool HasLostHeld => Held is { } held && (held.IsDestroyed
        || Vector3.Distance(held.Object.Position, Object.ToWorld(HoldingPose.Position)) > PulledOutDistance);

    /// <summary>Whether this socket would take an object that was left in it.</summary>
    protected virtual bool Keeps(Grabbable grabbable) => Accepts(grabbable);

    protected bool HasRoomFor(Grabbable grabbable) => CanInteract && Held is null && PassesFilters(grabbable);

    protected override void OnFrame()
    {
        ForgetStale();
        CheckRelease();
    }

    protected override void OnDisable() => EndHover();

    private protected override void OnHeld(Grabbable grabbable)
    {
        EndHover();
        (formerParent, ejected) = (grabbable.Object.Parent, default);
        grabbable.Body?.IsKinematic = true;
        grabbable.Object.SetParent(Object);
        (grabbable.Object.LocalPosition, grabbable.Object.LocalRotation) = HoldingPose;
    }

    private protected override void OnReleased(Grabbable grabbable) =>
        grabbable.Object.SetParent(formerParent is { IsDestroyed: false } ? formerParent : null);

    private void LetSettle(Grabbable inside)
    {
        if (resting.What is not null && resting.What != inside)
            return;

        resting = Sight(inside) with { Steps = resting.Steps + 1 };
        if (resting.Steps * Clock.PhysicsStep < SettleSeconds)
            return;

        resting = default;
        TryGrab(inside);
    }

    private bool PassesFilters(Grabbable candidate)
    {
        for (var i = 0; i < Object.Components.Count; i++)
        {
            if (Object.Components[i] is SocketFilter filter && !filter.IsValid(candidate))
                return false;
        }
        return true;
    }

    private void ForgetStale()
    {
        if (IsStale(hovered))
            EndHover();
        if (IsStale(resting))
            resting = default;
        if (IsStale(ejected))
            ejected = default;
    }

    private void EndHover()
    {
        hovered.What?.LetGo -= OnHoverGrabbableReleased;
        hovered = default;
        hoverSign?.Active = false;
    }

    private Sighting Sight(Grabbable grabbable) => new(grabbable, App.Clock.Time);

    private bool IsStale(Sighting sighting) => sighting.What is not null && App.Clock.Time > sighting.When + ForgetSeconds;

    private readonly record struct Sighting(Grabbable? What, double When, int Steps = 0);
}
