using System.Numerics;
using Engine.Runtime;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Engine.Physics;

/// <summary>
/// A rigid body on its object. The colliders on this object and its children (down to the next body) are its
/// fixtures. The body follows the object when the game moves it, and writes its simulated pose back after
/// every step. Values set before the body is live are kept and applied when it goes live.
///
/// Gravity scale is emulated: a body whose scale is not 1 ignores the world's gravity and gets
/// mass × gravity × scale as a force each step while awake. Mass is kept as set (default 1), whatever the
/// colliders' areas. Material is written to every fixture; a collider's own material wins over it.
/// </summary>
public sealed class PhysicsBody : Component
{
    private PhysicsBodyType bodyType = PhysicsBodyType.Dynamic;
    private Vector2 velocity;
    private float angularVelocity;
    private float gravityScale = 1f;
    private float linearDrag;
    private float angularDrag = 0.05f;
    private float mass = 1f;
    private bool fixedRotation;
    private bool sleepingAllowed = true;
    private bool simulated = true;
    private bool isBullet;
    private PhysicsMaterial? material;

    internal AetherBody? Native { get; private set; }

    internal PhysicsWorld? World { get; private set; }

    internal int ListIndex { get; set; } = -1;

    /// <summary>Last pose written to or read from the object, to notice when the game moves it.</summary>
    internal Vector2 SyncedPosition { get; set; }

    internal float SyncedAngle { get; set; }

    public PhysicsBodyType BodyType
    {
        get => bodyType;
        set
        {
            bodyType = value;
            if (Native is not null)
            {
                var fixtures = Native.FixtureList;
                for (var i = 0; i < fixtures.Count; i++)
                {
                    if (fixtures[i].Tag is Collider c)
                        World?.NoteMovingMaybeGone(c);
                }

                Native.BodyType = ToNative(value);
                ApplyMass();
                World?.NoteGeometry(Native);
            }
        }
    }

    /// <summary>Shorthand for switching between kinematic and dynamic.</summary>
    public bool IsKinematic
    {
        get => bodyType == PhysicsBodyType.Kinematic;
        set => BodyType = value ? PhysicsBodyType.Kinematic : PhysicsBodyType.Dynamic;
    }

    /// <summary>
    /// World units per second. A body kept out of the simulation keeps its velocity here (for code that moves
    /// its object itself) and hands it to the solver when it is simulated again.
    /// </summary>
    public Vector2 Velocity
    {
        get => Native is null || !simulated ? velocity : Native.LinearVelocity.ToNumerics();
        set
        {
            velocity = value;
            if (Native is not null && simulated)
                Native.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Radians per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Native?.AngularVelocity ?? angularVelocity;
        set
        {
            angularVelocity = value;
            if (Native is not null)
                Native.AngularVelocity = value;
        }
    }

    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            if (Native is not null)
                Native.IgnoreGravity = value != 1f;
        }
    }

    /// <summary>Linear damping per second: each step the velocity is divided by 1 + step × drag.</summary>
    public float LinearDrag
    {
        get => linearDrag;
        set
        {
            linearDrag = value;
            if (Native is not null)
                Native.LinearDamping = value;
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = value;
            if (Native is not null)
                Native.AngularDamping = value;
        }
    }

    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive.");
            mass = value;
            ApplyMass();
        }
    }

    public bool FixedRotation
    {
        get => fixedRotation;
        set
        {
            fixedRotation = value;
            if (Native is not null)
                Native.FixedRotation = value;
        }
    }

    public bool SleepingAllowed
    {
        get => sleepingAllowed;
        set
        {
            sleepingAllowed = value;
            if (Native is not null)
                Native.SleepingAllowed = value;
        }
    }

    /// <summary>
    /// Continuous collision against other moving bodies (fast bullets) and against the static world, which
    /// sweeps against no other body.
    /// </summary>
    public bool IsBullet
    {
        get => isBullet;
        set
        {
            isBullet = value;
            if (Native is not null)
                Native.IsBullet = value;
        }
    }

    /// <summary>
    /// When false the body and its colliders take no part in the simulation, contacts or queries, and the body
    /// no longer follows its object; its velocity is still kept. Simulated again, it starts from the object's
    /// pose and that velocity.
    /// </summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            if (Native is not null && simulated && !value)
                velocity = Native.LinearVelocity.ToNumerics();
            var resumed = value && !simulated;
            simulated = value;
            if (Native is null)
                return;
            if (resumed)
                Native.LinearVelocity = velocity.ToAether();
            if (IsActiveAndEnabled)
            {
                SetNativeEnabled(value);
                World?.NoteGeometry(Native);
                if (resumed)
                    World?.SyncFromObject(this, force: true);
            }
        }
    }

    /// <summary>While true, one-way platforms let this body through in both directions.</summary>
    public bool PassThroughOneWay { get; set; }

    /// <summary>Friction and bounciness of this body's colliders; null is the default material.</summary>
    public PhysicsMaterial? Material
    {
        get => material;
        set
        {
            material = value;
            if (Native is null)
                return;
            foreach (var f in Native.FixtureList)
                (f.Tag as Collider)?.ApplyMaterial();
        }
    }

    /// <summary>The material its colliders use when they have none of their own.</summary>
    public PhysicsMaterial EffectiveMaterial => material ?? PhysicsMaterial.DefaultMaterial;

    public bool IsAwake => Native?.Awake ?? false;

    public bool IsSleeping => Native is not null && !Native.Awake;

    public Vector2 Position => Native is { Enabled: true } native ? native.Position.ToNumerics() : Transform.Position2D;

    public void Sleep()
    {
        if (Native is not null)
            Native.Awake = false;
    }

    public void WakeUp()
    {
        if (Native is not null)
            Native.Awake = true;
    }

    public void AddForce(Vector2 force)
    {
        if (Native is not null)
            Native.ApplyForce(force.ToAether());
    }

    public void AddImpulse(Vector2 impulse)
    {
        if (Native is not null)
            Native.ApplyLinearImpulse(impulse.ToAether());
    }

    /// <summary>Moves the body (and its object) at once, without sweeping through what lies between.</summary>
    public void Teleport(Vector2 position)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(position, p.Z);
        if (Native is not null)
            World!.SyncFromObject(this, force: true);
    }

    public override void OnEnable() => PhysicsWorld.Of(Runtime).Request(new PhysicsChange(PhysicsChangeKind.EnableBody, null, this));

    public override void OnDisable() => World?.Request(new PhysicsChange(PhysicsChangeKind.DisableBody, null, this));

    public override void OnDestroy() => World?.Request(new PhysicsChange(PhysicsChangeKind.DestroyBody, null, this));

    /// <summary>Creates the native body on first need (a collider may attach before the body is enabled).</summary>
    internal AetherBody EnsureNative(PhysicsWorld world)
    {
        if (Native is not null)
            return Native;
        World = world;
        var pose = PoseOf(Transform);
        Native = world.Native.CreateBody(pose.Position.ToAether(), pose.Angle, ToNative(bodyType));
        Native.Tag = this;
        Native.LinearVelocity = velocity.ToAether();
        Native.AngularVelocity = angularVelocity;
        Native.IgnoreGravity = gravityScale != 1f;
        Native.LinearDamping = linearDrag;
        Native.AngularDamping = angularDrag;
        Native.FixedRotation = fixedRotation;
        Native.SleepingAllowed = sleepingAllowed;
        Native.IsBullet = isBullet;
        SetNativeEnabled(simulated && IsActiveAndEnabled);
        SyncedPosition = pose.Position;
        SyncedAngle = pose.Angle;
        world.Track(this);
        return Native;
    }

    /// <summary>Colliders kept while the body was off but not active again with it lose their fixtures now.</summary>
    internal void DetachInactiveColliders()
    {
        if (Native is null)
            return;
        var list = Native.FixtureList;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            // Those about to go live with the body (active and enabled, their callbacks still to come) stay.
            if (i < list.Count && list[i].Tag is Collider { HasFixtures: true, IsDestroyed: false } collider
                && !(collider.Enabled && collider.SceneObject.ActiveInHierarchy))
                collider.DetachNow();
        }
    }

    internal void ApplyEnabled(bool live)
    {
        if (Native is not null)
        {
            SetNativeEnabled(simulated && live);
            World?.NoteGeometry(Native);
        }
    }

    // The world steps only the bodies that are in it, so it hears of every switch.
    private void SetNativeEnabled(bool enabled)
    {
        if (Native!.Enabled == enabled)
            return;
        Native.Enabled = enabled;
        World?.NoteBodySwitched();
    }

    internal void ReleaseNative()
    {
        if (Native is null)
            return;
        World!.Untrack(this);
        foreach (var f in Native.FixtureList)
            (f.Tag as Collider)?.ForgetFixture();
        World.Native.Remove(Native);
        Native = null;
    }

    internal void ApplyMass()
    {
        if (Native is null || bodyType != PhysicsBodyType.Dynamic || Native.FixtureList.Count == 0)
            return;
        Native.ResetMassData();
        if (Native.Mass > 0f)
        {
            var ratio = mass / Native.Mass;
            Native.Inertia *= ratio;
            Native.Mass = mass;
        }
    }

    internal static (Vector2 Position, float Angle) PoseOf(Transform t)
    {
        var q = t.Rotation;
        var angle = 2f * MathF.Atan2(q.Z, q.W);
        return (t.Position2D, angle);
    }

    private static AetherBodyType ToNative(PhysicsBodyType t) => t switch
    {
        PhysicsBodyType.Kinematic => AetherBodyType.Kinematic,
        PhysicsBodyType.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };
}
