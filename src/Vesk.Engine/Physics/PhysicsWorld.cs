/*
 * Runs the rigid-body solver for one application and keeps it in line with the scene's colliders.
 * Colliders join and leave through Add and Remove. Step, raised by the application's
 * PhysicsStepping event, gives each present solid collider a SolverBody, advances the solver if
 * anything is awake, and then has ContactTracker report what touches. One table of ignored layers
 * serves both the solver's filter and the tracker, so they agree on which pairs may meet.
 */
using Jitter2;
using Jitter2.Collision;

namespace Vesk.Engine.Physics;

/// <summary>An application's colliders and bodies. While nothing is awake, the solver does not run at all.</summary>
public sealed partial class PhysicsWorld : IDisposable, IBroadPhaseFilter
{
    private const int InnerSteps = 4;

    private readonly World solver = new() { Gravity = Vector3.Up * -9.81f * RoundedBox.Units };
    private readonly List<Collider> colliders = [];
    private readonly List<SolverBody> solids = [];
    private readonly int[] ignoredLayers = new int[32];
    private readonly ContactTracker contacts;

    internal PhysicsWorld(Application app)
    {
        solver.BroadPhaseFilter = this;
        contacts = new ContactTracker(this);
        app.PhysicsStepping += Step;
        app.PhysicsSettled += () =>
        {
            foreach (var solid in solids)
                solid.Blend(app.Clock.PhysicsBlend);
        };
    }

    /// <summary>From now on, colliders of the two layers pass through each other unnoticed.</summary>
    public void IgnoreCollisions(int firstLayer, int secondLayer)
    {
        // Both directions are stored, so LayersMeet needs one lookup: for layers 8 and 9, entry 8
        // gets bit 9 (512) and entry 9 gets bit 8 (256). Layers must lie in 0 to 31.
        ignoredLayers[firstLayer] |= 1 << secondLayer;
        ignoredLayers[secondLayer] |= 1 << firstLayer;
    }

    void IDisposable.Dispose() => solver.Dispose();

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy first, IDynamicTreeProxy second) =>
        LayersMeet(((SolverShape)first).Collider, ((SolverShape)second).Collider);

    internal bool LayersMeet(Collider a, Collider b) => (ignoredLayers[a.Object.Layer] & 1 << b.Object.Layer) == 0;

    internal void Add(Collider collider)
    {
        // Forces the next refresh to mark the collider as moved even if its pose is unchanged;
        // otherwise one that is enabled again would get no solid and look for no contacts.
        collider.Invalidate();
        colliders.Add(collider);
    }

    internal void Remove(Collider collider)
    {
        colliders.Remove(collider);
        Assign(collider, null);
    }

    internal SolverBody AddSolid(SceneObject target, RigidBody? body)
    {
        solids.Add(new SolverBody(solver, target, body));
        return solids[^1];
    }

    internal void RemoveSolid(SolverBody solid)
    {
        solids.Remove(solid);
        solid.Release();
    }

    /// <summary>Has the colliders under a body find out anew whether, and to what, they belong.</summary>
    internal void Invalidate(RigidBody body)
    {
        foreach (var collider in colliders)
        {
            if (collider.Object.IsWithin(body.Object))
                collider.Invalidate();
        }
    }

    private void Step()
    {
        RefreshColliders();
        var awake = false;
        foreach (var solid in solids)
        {
            solid.Push();
            awake |= solid.IsAwake;
        }

        if (awake)
        {
            for (var i = 0; i < InnerSteps; i++)
                solver.Step(Clock.PhysicsStep / InnerSteps, multiThread: false);
            foreach (var solid in solids)
                solid.Pull();
            // The solver may have moved objects, and contacts must be tested with their new
            // shapes. Moved stays set from the first refresh until the tracker clears it.
            RefreshColliders();
        }
        contacts.Update(colliders);
    }

    private void RefreshColliders()
    {
        foreach (var collider in colliders)
        {
            collider.Refresh();
            if (!collider.Moved || collider.IsTrigger)
                continue;

            // An absent collider loses its solid, one whose body has a solver body shares that,
            // and the rest get a fixed one of their own.
            Assign(collider, collider.IsPresent ? collider.Carrier?.Solid ?? FixedSolid(collider) : null);
            collider.Solid?.Check(collider);
        }
    }

    /// <summary>
    /// Returns the fixed solid the collider already has, so that Assign sees no change when scenery
    /// moves.
    /// </summary>
    private SolverBody FixedSolid(Collider collider) =>
        collider.Solid is { Body: null } own ? own : AddSolid(collider.Object, body: null);

    private void Assign(Collider collider, SolverBody? solid)
    {
        if (collider.Solid == solid)
            return;

        if (collider.Solid is { Body: null } own)
            RemoveSolid(own);
        collider.Solid?.Remove(collider);
        collider.Solid = solid;
        solid?.Add(collider);
    }
}

public static class PhysicsAccess
{
    private static readonly AppSlot<PhysicsWorld> world = new(static app => new PhysicsWorld(app));

    extension(Application app)
    {
        public PhysicsWorld Physics => world.Of(app);
    }
}
