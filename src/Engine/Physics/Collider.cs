using System.Numerics;
using Engine.Runtime;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Engine.Physics;

/// <summary>
/// A shape on its object, added to the world while it is enabled and live: a fixture of the nearest
/// <see cref="PhysicsBody"/> on this object or a parent, or, without one, of a static body of its own that
/// follows the object. The shape is built in the body's space from this object's pose and scale when the
/// collider attaches; change <see cref="Offset"/> or the size to rebuild it.
///
/// Its layer is its object's <see cref="SceneObject.Layer"/>, re-read before every step and by every query,
/// so the game may change layers at any time.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private PhysicsMaterial? material;
    private Vector2 offset;

    private readonly List<Fixture> fixtures = new(1);
    private readonly List<Shape> shapeBuffer = new(1);

    /// <summary>The first fixture, or null while not attached.</summary>
    internal Fixture? Fixture => fixtures.Count > 0 ? fixtures[0] : null;

    internal List<Fixture> Fixtures => fixtures;

    internal PhysicsWorld? World { get; private set; }

    /// <summary>The static body of a collider without a <see cref="PhysicsBody"/>.</summary>
    internal AetherBody? OwnBody { get; private set; }

    internal int ListIndex { get; set; } = -1;

    internal int AppliedLayer { get; set; } = -1;

    /// <summary>The layer whose list in the world's layer index holds this collider (-1: in none).</summary>
    internal int ListedLayer { get; set; } = -1;

    internal int LayerSlot { get; set; } = -1;

    internal int AppliedMatrixVersion { get; set; } = -1;

    internal long Id { get; set; }

    internal Vector2 OwnSyncedPosition { get; set; }

    internal float OwnSyncedAngle { get; set; }

    /// <summary>Where the world keeps this collider's own body among those it checks for moves (-1: none).</summary>
    internal int OwnSlot { get; set; } = -1;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            for (var i = 0; i < fixtures.Count; i++)
                fixtures[i].IsSensor = value;
            if (fixtures.Count > 0)
                World?.NoteGeometry(fixtures[0].Body);
        }
    }

    /// <summary>This collider's own material; null uses its body's.</summary>
    public PhysicsMaterial? Material
    {
        get => material;
        set
        {
            material = value;
            ApplyMaterial();
        }
    }

    public PhysicsMaterial EffectiveMaterial => material ?? AttachedBody?.EffectiveMaterial ?? PhysicsMaterial.DefaultMaterial;

    public float Friction => EffectiveMaterial.Friction;

    public float Bounciness => EffectiveMaterial.Bounciness;

    /// <summary>Centre of the shape in this object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            Rebuild();
        }
    }

    public PhysicsBody? AttachedBody { get; private set; }

    /// <summary>True while the shape is in the world.</summary>
    public bool IsAttached => fixtures.Count > 0;

    public int Layer => SceneObject.Layer;

    /// <summary>The world box around the shape; empty at the object's position while not attached.</summary>
    public Bounds2D Bounds
    {
        get
        {
            if (fixtures.Count == 0)
                return new Bounds2D(Transform.Position2D, Transform.Position2D);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (var i = 0; i < fixtures.Count; i++)
            {
                fixtures[i].Body.GetTransform(out var xf);
                fixtures[i].Shape.ComputeAABB(out var aabb, ref xf, 0);
                min = Vector2.Min(min, aabb.LowerBound.ToNumerics());
                max = Vector2.Max(max, aabb.UpperBound.ToNumerics());
            }

            return new Bounds2D(min, max);
        }
    }

    /// <summary>
    /// The point of the shape nearest to <paramref name="point"/>; the point itself when inside (or not attached).
    /// Exact for the convex shapes here, computed without the library's distance routine, which allocates per call.
    /// </summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        var best = point;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < fixtures.Count; i++)
        {
            var q = ShapeMath.ClosestPoint(fixtures[i], point, out var inside);
            if (inside)
                return point;
            var d = Vector2.DistanceSquared(q, point);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = q;
            }
        }

        return best;
    }

    public bool OverlapPoint(Vector2 point)
    {
        var p = point.ToAether();
        for (var i = 0; i < fixtures.Count; i++)
        {
            if (fixtures[i].TestPoint(ref p))
                return true;
        }

        return false;
    }

    /// <summary>The shapes in collider-local units, placed by <paramref name="toBody"/> (collider local → body local).</summary>
    internal abstract void BuildShapes(Matrix3x2 toBody, Vector2 lossyScale, List<Shape> into);

    public override void OnEnable() => PhysicsWorld.Of(Runtime).Request(new PhysicsChange(PhysicsChangeKind.AttachCollider, this, null));

    public override void OnDisable() => World?.Request(new PhysicsChange(PhysicsChangeKind.DetachCollider, this, null));

    /// <summary>Rebuilds the shape after a size change (queued like any world change during a step).</summary>
    protected void Rebuild()
    {
        if (World is null || !IsActiveAndEnabled)
            return;
        World.Request(new PhysicsChange(PhysicsChangeKind.DetachCollider, this, null));
        World.Request(new PhysicsChange(PhysicsChangeKind.AttachCollider, this, null));
    }

    internal void AttachNow(PhysicsWorld world)
    {
        if (fixtures.Count > 0 || IsDestroyed || !IsActiveAndEnabled)
            return;
        World = world;
        shapeBuffer.Clear();
        var m = Transform.LocalToWorld;
        var scale = Transform.LossyScale;
        var colliderToWorld = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        AttachedBody = SceneObject.GetComponentInParent<PhysicsBody>(includeInactive: true);
        AetherBody body;
        Vector2 bodyPosition;
        float bodyAngle;
        if (AttachedBody is not null && !AttachedBody.IsDestroyed)
        {
            body = AttachedBody.EnsureNative(world);
            (bodyPosition, bodyAngle) = PhysicsBody.PoseOf(AttachedBody.Transform);
        }
        else
        {
            AttachedBody = null;
            (bodyPosition, bodyAngle) = PhysicsBody.PoseOf(Transform);
            body = world.Native.CreateBody(bodyPosition.ToAether(), bodyAngle, BodyType.Static);
            // The static world takes no part in continuous collision except with bullet bodies: the library's
            // sweep allocates for every nearby pair on every step, and an ordinary body moves far less than
            // a tile in one step.
            body.IgnoreCCD = true;
            OwnBody = body;
            OwnSyncedPosition = bodyPosition;
            OwnSyncedAngle = bodyAngle;
        }

        Matrix3x2.Invert(Matrix3x2.CreateRotation(bodyAngle) * Matrix3x2.CreateTranslation(bodyPosition), out var worldToBody);
        BuildShapes(colliderToWorld * worldToBody, new Vector2(scale.X, scale.Y), shapeBuffer);
        for (var i = 0; i < shapeBuffer.Count; i++)
        {
            var fixture = body.CreateFixture(shapeBuffer[i]);
            fixture.Tag = this;
            fixture.IsSensor = isTrigger;
            fixtures.Add(fixture);
        }

        shapeBuffer.Clear();
        world.NoteGeometry(body);
        if (fixtures.Count == 0)
        {
            if (OwnBody is not null)
                world.Native.Remove(OwnBody);
            OwnBody = null;
            AttachedBody = null;
            return;
        }

        ApplyMaterial();
        world.ApplyFilter(this);
        world.Track(this);
        AttachedBody?.ApplyMass();
    }

    /// <summary>Enabled itself, attached to a live body component that is inactive now, as when their object is switched off.</summary>
    internal bool IsHeldByInactiveBody =>
        Enabled && !IsDestroyed && !IsActiveAndEnabled && fixtures.Count > 0
        && AttachedBody is { IsDestroyed: false, Enabled: true } body && !body.IsActiveAndEnabled;

    internal bool HasFixtures => fixtures.Count > 0;

    internal void DetachNow()
    {
        if (fixtures.Count == 0)
            return;
        World!.Untrack(this);
        if (OwnBody is not null)
        {
            World.Native.Remove(OwnBody);
            OwnBody = null;
        }
        else
        {
            for (var i = 0; i < fixtures.Count; i++)
            {
                if (fixtures[i].Body is { World: not null } body)
                    body.Remove(fixtures[i]);
            }

            AttachedBody?.ApplyMass();
        }

        fixtures.Clear();
        AttachedBody = null;
    }

    /// <summary>Its body was removed from the world with every fixture on it.</summary>
    internal void ForgetFixture()
    {
        if (fixtures.Count == 0)
            return;
        World!.Untrack(this);
        fixtures.Clear();
        AttachedBody = null;
    }

    internal void ApplyMaterial()
    {
        var m = EffectiveMaterial;
        for (var i = 0; i < fixtures.Count; i++)
        {
            fixtures[i].Friction = m.Friction;
            fixtures[i].Restitution = m.Bounciness;
        }
    }

    internal static Vector2 ScaleOf(Vector2 lossyScale) => new(MathF.Abs(lossyScale.X), MathF.Abs(lossyScale.Y));
}
