using System.Numerics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy.Bullet;

/// <summary>A homing bullet: its velocity moves toward the hero at <see cref="HomingSpeed"/> by at most <see cref="TurnRate"/> units per second.</summary>
[ExecutionOrder(MonsterBulletFlightOrder.Steer)]
public sealed class MonsterBulletHomeAfterPlayer : Component
{
    public const float HomingSpeed = 20f;

    /// <summary>Velocity units per second the bullet may change by.</summary>
    public const float TurnRate = 10f;

    public Engine.Physics.PhysicsBody rb2d = null!;
    public MonsterBullet? bulletOwner;
    private IPlayerView? _playerView;

    public void Construct([Engine.Injection.InjectOptional] IPlayerView? playerView) => _playerView = playerView;

    public override void OnPhysicsStep()
    {
        if (_playerView is null || bulletOwner is { IsLive: false })
            return;
        var d = MonsterBulletSteering.UnitTowards(Transform.Position, _playerView.PlayerMovementController.targetPosition);
        rb2d.Velocity = MonsterBulletSteering.MoveTowards(rb2d.Velocity, d * HomingSpeed, TurnRate * Time.FixedDeltaTime);
    }
}
