using System.Numerics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy.Bullet;

/// <summary>A rocket: it keeps <see cref="rocketForwardSpeed"/>, turns toward the hero by at most <see cref="rocketTurnSpeed"/> units of velocity per second, and faces its flight.</summary>
[ExecutionOrder(MonsterBulletFlightOrder.Steer)]
public sealed class MonsterRocketHomeAfterPlayer : Component
{
    public Engine.Physics.PhysicsBody rb2d = null!;
    public MonsterBullet? bulletOwner;
    public float rocketForwardSpeed = 20f;
    public float rocketTurnSpeed = 10f;
    private IPlayerView? _playerView;

    public void Construct([Engine.Injection.InjectOptional] IPlayerView? playerView) => _playerView = playerView;

    public override void OnPhysicsStep()
    {
        if (_playerView is null || bulletOwner is { IsLive: false })
            return;
        var forward = MonsterBulletSteering.Unit(rb2d.Velocity) * rocketForwardSpeed;
        var d = MonsterBulletSteering.UnitTowards(Transform.Position, _playerView.PlayerMovementController.targetPosition);
        var v = MonsterBulletSteering.MoveTowards(forward, d * rocketForwardSpeed, rocketTurnSpeed * Time.FixedDeltaTime);
        Transform.Rotation = MonsterBulletSteering.Facing(v);
        rb2d.Velocity = v;
    }
}
