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

    internal Fixture? Fixture { get; private set; }

    internal PhysicsWorld? World { get; private set; }

    /// <summary>The static body of a collider without a <see cref="PhysicsBody"/>.</summary>
    internal AetherBody? OwnBody { get; private set; }

    internal int ListIndex { get; set; } = -1;

    internal int AppliedLayer { get; set; } = -1;

    internal int AppliedMatrixVersion { get; set; } = -1;

    internal long Id { get; set; }

    internal Vector2 OwnSyncedPosition { get; set; }

    internal float OwnSyncedAngle { get; set; }

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            if (Fixture is not null)
                Fixture.IsSensor = value;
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
    public bool IsAttached => Fixture is not null;

    public int Layer => SceneObject.Layer;

    /// <summary>The world box around the shape; empty at the object's position while not attached.</summary>
    public Bounds2D Bounds
    {
        get
        {
            if (Fixture is null)
                return new Bounds2D(Transform.Position2D, Transform.Position2D);
            Fixture.Body.GetTransform(out var xf);
            Fixture.Shape.ComputeAABB(out var aabb, ref xf, 0);
            return new Bounds2D(aabb.LowerBound.ToNumerics(), aabb.UpperBound.ToNumerics());
        }
    }

    /// <summary>The point of the shape nearest to <paramref name="point"/>; the point itself when inside (or not attached).</summary>
    public Vector2 ClosestPoint(Vector2 point) => Fixture is null ? point : ShapeMath.ClosestPoint(Fixture, point, out _);

    public bool OverlapPoint(Vector2 point)
    {
        if (Fixture is null)
            return false;
        var p = point.ToAether();
        return Fixture.TestPoint(ref p);
    }

    /// <summary>The shape in collider-local units, placed by <paramref name="toBody"/> (collider local → body local).</summary>
    internal abstract Shape BuildShape(Matrix3x2 toBody, Vector2 lossyScale);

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
        if (Fixture is not null || IsDestroyed || !IsActiveAndEnabled)
            return;
        World = world;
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
            OwnBody = body;
            OwnSyncedPosition = bodyPosition;
            OwnSyncedAngle = bodyAngle;
        }

        var m = Transform.LocalToWorld;
        var colliderToWorld = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        Matrix3x2.Invert(Matrix3x2.CreateRotation(bodyAngle) * Matrix3x2.CreateTranslation(bodyPosition), out var worldToBody);
        var scale = Transform.LossyScale;
        var shape = BuildShape(colliderToWorld * worldToBody, new Vector2(scale.X, scale.Y));
        Fixture = body.CreateFixture(shape);
        Fixture.Tag = this;
        Fixture.IsSensor = isTrigger;
        ApplyMaterial();
        world.ApplyFilter(this);
        world.Track(this);
        AttachedBody?.ApplyMass();
    }

    internal void DetachNow()
    {
        if (Fixture is null)
            return;
        var fixture = Fixture;
        World!.Untrack(this);
        Fixture = null;
        if (OwnBody is not null)
        {
            World.Native.Remove(OwnBody);
            OwnBody = null;
        }
        else if (fixture.Body is { World: not null } body)
        {
            body.Remove(fixture);
            AttachedBody?.ApplyMass();
        }

        AttachedBody = null;
    }

    /// <summary>Its body was removed from the world with every fixture on it.</summary>
    internal void ForgetFixture()
    {
        if (Fixture is null)
            return;
        World!.Untrack(this);
        Fixture = null;
        AttachedBody = null;
    }

    internal void ApplyMaterial()
    {
        if (Fixture is null)
            return;
        var m = EffectiveMaterial;
        Fixture.Friction = m.Friction;
        Fixture.Restitution = m.Bounciness;
    }

    internal static Vector2 ScaleOf(Vector2 lossyScale) => new(MathF.Abs(lossyScale.X), MathF.Abs(lossyScale.Y));
}
