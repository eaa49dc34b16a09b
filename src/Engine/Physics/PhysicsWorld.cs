using System.Numerics;
using Engine.Runtime;
using nkast.Aether.Physics2D.Dynamics;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Engine.Physics;

/// <summary>
/// The 2D physics world of one runtime (set it as <see cref="Runtime.Physics"/>; the frame loop steps it
/// after the components' physics-step callbacks).
///
/// One step: colliders re-read their object's layer (layers change at run time, so nothing needs telling);
/// bodies follow objects the game moved; emulated gravity scales add their force; the world steps; moved
/// bodies write their pose back; triggers of kinematic bodies find their overlaps with static and kinematic
/// colliders (the library only pairs bodies of which one is dynamic); then the step's contact events are
/// delivered, in the order found. Solid contacts still need a dynamic body.
/// A world change asked for while events are delivered (a collider or body enabled, disabled or destroyed)
/// is queued and applied in the order asked once they are all delivered; events those changes cause (an
/// exit when a trigger goes away) are delivered next, in the same step. Changes outside a step apply at once;
/// the events they cause wait for the next step.
/// </summary>
public sealed partial class PhysicsWorld : IPhysicsStepper
{
    private const int MaxDeliveryRounds = 16;

    private readonly List<PhysicsBody> bodies = new();
    // The bodies in the world (switched on), in the order of `bodies`: only they are placed and read back.
    private readonly List<PhysicsBody> liveBodies = new();
    private readonly List<Collider> colliders = new();
    private readonly List<PhysicsEvent> events = new();
    private readonly List<PhysicsChange> changes = new();
    private readonly HashSet<Body> touchingScratch = new(ReferenceEqualityComparer.Instance);
    private long nextColliderId = 1;
    private bool liveBodiesStale;
    private int filteredMatrixVersion = -1;

    // Layers objects left or joined since each reader last looked (the runtime's mask is taken once for all).
    private int layersToRelist;
    private int layersToFilter;
    private int layersToBump;
    private bool delivering;
    private bool queriesHitTriggers = true;

    public PhysicsWorld(Engine.Runtime.Runtime runtime, CollisionMatrix? matrix = null)
    {
        Runtime = runtime;
        Matrix = matrix ?? new CollisionMatrix();
        Native = new AetherWorld(new nkast.Aether.Physics2D.Common.Vector2(0f, -9.81f));
        var contacts = Native.ContactManager;
        contacts.BeginContact = OnBeginContact;
        contacts.EndContact = OnEndContact;
        contacts.PreSolve = OnPreSolve;
        contacts.ContactFilter = OnContactFilter;
        queryPointCallback = QueryPoint;
        queryCircleCallback = QueryCircle;
        rayCallback = ReportRay;
        segmentCallback = ReportSegment;
        boundsCallback = ReportBounds;
        kinematicCallback = ReportKinematicOverlap;
    }

    /// <summary>Makes a world and sets it as the runtime's physics.</summary>
    public static PhysicsWorld Install(Engine.Runtime.Runtime runtime, CollisionMatrix? matrix = null)
    {
        var world = new PhysicsWorld(runtime, matrix);
        runtime.Physics = world;
        return world;
    }

    /// <summary>
    /// The runtime's world (looking through wrappers, whose inner stepper is fixed); throws when none is
    /// installed. Found once per setting of the runtime's physics: colliders and bullets ask many times a step.
    /// </summary>
    public static PhysicsWorld Of(Engine.Runtime.Runtime runtime)
    {
        if (runtime.InnermostPhysics is PhysicsWorld known)
            return known;
        var stepper = runtime.Physics;
        while (stepper is IPhysicsStepperDecorator decorator)
            stepper = decorator.Inner;
        var world = stepper as PhysicsWorld
            ?? throw new InvalidOperationException("No physics world is installed: call PhysicsWorld.Install(runtime, matrix) first.");
        runtime.InnermostPhysics = world;
        return world;
    }

    public Engine.Runtime.Runtime Runtime { get; }

    public CollisionMatrix Matrix { get; }

    /// <summary>World gravity in units per second squared (default (0, -9.81)).</summary>
    public Vector2 Gravity
    {
        get => Native.Gravity.ToNumerics();
        set => Native.Gravity = value.ToAether();
    }

    /// <summary>When false, steps do nothing: bodies keep still and no contacts are found.</summary>
    public bool Simulated { get; set; } = true;

    /// <summary>Layers whose solid colliders are one-way platforms: bodies pass from below and the sides, land from above.</summary>
    public int OneWayLayerMask { get; set; }

    /// <summary>Whether casts and overlaps report trigger colliders (default true).</summary>
    public bool QueriesHitTriggers
    {
        get => queriesHitTriggers;
        set
        {
            queriesHitTriggers = value;
            Bump(-1);
        }
    }

    /// <summary>True while a step runs its world step and delivers its events; world changes wait meanwhile.</summary>
    public bool IsStepping => delivering || Native.IsLocked;

    public int BodyCount => bodies.Count;

    public int ColliderCount => colliders.Count;

    /// <summary>
    /// Bodies with at least one touching contact (solid or trigger) at the end of the last step; for
    /// diagnostics and benches: it walks the contact list.
    /// </summary>
    public int TouchingBodyCount()
    {
        touchingScratch.Clear();
        var head = Native.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching)
                continue;
            touchingScratch.Add(c.FixtureA.Body);
            touchingScratch.Add(c.FixtureB.Body);
        }

        var n = touchingScratch.Count;
        touchingScratch.Clear();
        return n;
    }

    internal AetherWorld Native { get; }

    public void Step(float deltaTime)
    {
        if (!Simulated)
            return;
        PrepareStep();
        Native.Step(deltaTime);
        treeEpoch++;
        WriteBack();
        FindKinematicTriggers();
        Deliver();
    }

    /// <summary>
    /// Records a trigger enter or exit between two colliders, delivered to both sides with the next step's
    /// contact events (now, when asked while they are delivered). For a trigger its own code moves and
    /// tests, such as one on a body kept out of the simulation: the world finds no contacts for it.
    /// </summary>
    public void RaiseTrigger(Collider trigger, Collider other, bool enter) =>
        events.Add(new PhysicsEvent(enter ? PhysicsEventKind.TriggerEnter : PhysicsEventKind.TriggerExit, trigger, other, Vector2.Zero, Vector2.Zero));

    /// <summary>Applies a world change now, or queues it while the step's events are being delivered.</summary>
    internal void Request(in PhysicsChange change)
    {
        if (IsStepping)
        {
            changes.Add(change);
            return;
        }

        Apply(change);
    }

    internal void Track(Collider c)
    {
        if (c.ListIndex >= 0)
            return;
        if (c.Id == 0)
            c.Id = nextColliderId++;
        c.ListIndex = colliders.Count;
        colliders.Add(c);
        List(c, c.SceneObject.Layer);
        if (c.OwnBody is not null)
            TrackOwn(c);
    }

    internal void Untrack(Collider c)
    {
        if (c.ListIndex < 0)
            return;
        var last = colliders[^1];
        colliders[c.ListIndex] = last;
        last.ListIndex = c.ListIndex;
        colliders.RemoveAt(colliders.Count - 1);
        c.ListIndex = -1;
        NoteRemoval(c);
        NoteMovingMaybeGone(c);
        Unlist(c);
        UntrackOwn(c);
        passing.RemoveWhere(contact => contact.FixtureA?.Tag == c || contact.FixtureB?.Tag == c);
    }

    internal void Track(PhysicsBody b)
    {
        if (b.ListIndex >= 0)
            return;
        b.ListIndex = bodies.Count;
        bodies.Add(b);
        liveBodiesStale = true;
    }

    internal void Untrack(PhysicsBody b)
    {
        if (b.ListIndex < 0)
            return;
        var last = bodies[^1];
        bodies[b.ListIndex] = last;
        last.ListIndex = b.ListIndex;
        bodies.RemoveAt(bodies.Count - 1);
        b.ListIndex = -1;
        liveBodiesStale = true;
    }

    /// <summary>A tracked body was switched into or out of the world.</summary>
    internal void NoteBodySwitched() => liveBodiesStale = true;

    /// <summary>Writes the collider's layer and the matrix's mask for it into its fixture.</summary>
    internal void ApplyFilter(Collider c)
    {
        var layer = c.SceneObject.Layer;
        c.AppliedLayer = layer;
        c.AppliedMatrixVersion = Matrix.Version;
        var fixtures = c.Fixtures;
        for (var i = 0; i < fixtures.Count; i++)
        {
            fixtures[i].CollisionCategories = (Category)(1 << layer);
            fixtures[i].CollidesWith = (Category)Matrix.MaskOf(layer);
        }
    }

    /// <summary>Moves the body to its object's pose when the game moved the object since the last sync.</summary>
    internal void SyncFromObject(PhysicsBody b, bool force)
    {
        var native = b.Native!;
        var (position, angle) = PhysicsBody.PoseOf(b.Transform);
        if (!force && position == b.SyncedPosition && angle == b.SyncedAngle)
            return;
        native.SetTransform(position.ToAether(), angle);
        NoteGeometry(native);
        b.SyncedPosition = position;
        b.SyncedAngle = angle;
    }

    private void PrepareStep()
    {
        ApplyChangedFilters();
        FollowMovedOwnBodies();
        var g = Native.Gravity;
        var live = LiveBodies();
        for (var i = 0; i < live.Count; i++)
        {
            var b = live[i];
            var native = b.Native!;
            // A body out of the world (off, or not simulated) is placed again when it comes back.
            if (!native.Enabled)
                continue;
            SyncFromObject(b, force: false);
            // A scale of 0 adds no force (and an awake body needs no waking): bullets skip the call.
            if (b.BodyType == PhysicsBodyType.Dynamic && b.GravityScale != 1f && b.GravityScale != 0f && native.Awake && native.Enabled)
                native.ApplyForce(g * (native.Mass * b.GravityScale));
        }
    }

    /// <summary>
    /// Re-reads the filter of colliders whose object changed layer (found through the layer index, on the layers
    /// that saw a change), or of every collider once the matrix changed.
    /// </summary>
    private void ApplyChangedFilters()
    {
        var version = Matrix.Version;
        TakeLayerChanges();
        if (filteredMatrixVersion != version)
        {
            filteredMatrixVersion = version;
            layersToFilter = 0;
            for (var i = 0; i < colliders.Count; i++)
            {
                var c = colliders[i];
                if (c.AppliedLayer != c.SceneObject.Layer || c.AppliedMatrixVersion != version)
                    ApplyFilter(c);
            }

            return;
        }

        if (layersToFilter == 0)
            return;
        // Listed afresh, a collider that changed layer is on its new layer's list, and that layer saw a change.
        RelistChangedLayers();
        var layers = layersToFilter;
        layersToFilter = 0;
        for (var l = 0; l < layerLists.Length; l++)
        {
            if ((layers & (1 << l)) == 0)
                continue;
            var list = layerLists[l];
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i].AppliedLayer != l)
                    ApplyFilter(list[i]);
            }
        }
    }

    /// <summary>Takes the runtime's mask of layers that objects left or joined, for each reader here.</summary>
    private void TakeLayerChanges()
    {
        var changed = Runtime.ChangedLayers;
        if (changed == 0)
            return;
        Runtime.ChangedLayers = 0;
        layersToRelist |= changed;
        layersToFilter |= changed;
        layersToBump |= changed;
    }

    private List<PhysicsBody> LiveBodies()
    {
        if (!liveBodiesStale)
            return liveBodies;
        liveBodiesStale = false;
        liveBodies.Clear();
        for (var i = 0; i < bodies.Count; i++)
        {
            if (bodies[i].Native!.Enabled)
                liveBodies.Add(bodies[i]);
        }

        return liveBodies;
    }

    private void WriteBack()
    {
        var live = LiveBodies();
        for (var i = 0; i < live.Count; i++)
        {
            var b = live[i];
            var native = b.Native!;
            if (native.BodyType == BodyType.Static || !native.Awake || !native.Enabled)
                continue;
            var position = native.Position.ToNumerics();
            var angle = native.Rotation;
            if (position == b.SyncedPosition && angle == b.SyncedAngle)
                continue;
            var t = b.Transform;
            var p = t.Position;
            t.Position = new Vector3(position, p.Z);
            if (angle != b.SyncedAngle)
                t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
            b.SyncedPosition = position;
            b.SyncedAngle = angle;
        }
    }

    private void Deliver()
    {
        for (var round = 0; round < MaxDeliveryRounds && (events.Count > 0 || changes.Count > 0); round++)
        {
            delivering = true;
            try
            {
                // Events added while delivering (none should be) are taken in the same walk.
                for (var i = 0; i < events.Count; i++)
                    Dispatch(events[i]);
            }
            finally
            {
                events.Clear();
                delivering = false;
            }

            // Applying a change can end contacts, which records exit events for the next round.
            for (var i = 0; i < changes.Count; i++)
                Apply(changes[i]);
            changes.Clear();
        }
    }

    private void Apply(in PhysicsChange change)
    {
        switch (change.Kind)
        {
            case PhysicsChangeKind.AttachCollider:
                change.Collider!.AttachNow(this);
                break;
            case PhysicsChangeKind.DetachCollider:
                // A collider that went inactive together with its body keeps its fixtures: the disabled body
                // holds them out of the world, and a pooled object coming back needs no new ones.
                if (!change.Collider!.IsHeldByInactiveBody)
                    change.Collider.DetachNow();
                break;
            case PhysicsChangeKind.EnableBody:
                change.Body!.EnsureNative(this);
                change.Body.DetachInactiveColliders();
                change.Body.ApplyEnabled(true);
                SyncFromObject(change.Body, force: true);
                break;
            case PhysicsChangeKind.DisableBody:
                change.Body!.ApplyEnabled(false);
                break;
            case PhysicsChangeKind.DestroyBody:
                change.Body!.ReleaseNative();
                break;
        }
    }
}
