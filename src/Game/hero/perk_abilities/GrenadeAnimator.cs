using System.Numerics;
using Engine.Physics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>Spins the grenade's model with its speed, and gives the model a random turn at every throw.</summary>
public sealed class GrenadeAnimator : Component
{
    public Grenade grenade = null!;
    public PhysicsBody rigidbody2D = null!;
    public Transform modelContainer = null!;
    public Transform modelTransform = null!;
    public float rotationSpeedModifier = 1f;

    private bool _subscribed;

    public override void OnStart()
    {
        grenade.onSpawned += OnGrenadeSpawned;
        _subscribed = true;
        OnGrenadeSpawned();
    }

    public override void OnDestroy()
    {
        if (_subscribed)
            grenade.onSpawned -= OnGrenadeSpawned;
    }

    /// <summary>Degrees per frame: the body's speed times the modifier, as the grenade's own rule has it.</summary>
    public override void OnUpdate()
    {
        float degrees = rigidbody2D.Velocity.Length() * rotationSpeedModifier;
        modelContainer.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }

    public void OnGrenadeSpawned() =>
        modelTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Runtime.Random.Range(0f, 360f) * MathF.PI / 180f);
}
