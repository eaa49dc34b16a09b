using System.Numerics;

namespace _Wickerby.Scripts.Core.DamageText;

/// <summary>
/// Jumps up with a random sideways push, falls under its own gravity and returns to its pool once it has
/// fallen below <see cref="DisposeHeight"/> (absolute world y, so rooms must stay above it). It touches
/// nothing, so it moves itself on each physics step instead of carrying a physics body.
/// </summary>
public sealed class RegularDamageText : AbstractDamageText
{
    public const float DisposeHeight = -1f;
    public const float LaunchSpeed = 25f;

    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float gravity = 90f;
    private Vector2 _velocity;
    private bool _simulated;

    public Vector2 Velocity => _velocity;

    public override void OnSpawn()
    {
        _simulated = true;
        var a = Runtime.Random.Range(-0.5f, 0.5f);
        var b = Runtime.Random.Range(1f, 1.5f);
        _velocity = new Vector2(a * LaunchSpeed, b * LaunchSpeed);
    }

    public override void OnDespawn() => _simulated = false;

    public override void OnPhysicsStep()
    {
        if (!_simulated)
            return;
        if (Transform.Position.Y < DisposeHeight)
        {
            Dispose();
            return;
        }

        var dt = Time.FixedDeltaTime;
        _velocity.Y -= gravity * dt;
        Transform.Position += new Vector3(_velocity * dt, 0f);
    }
}
