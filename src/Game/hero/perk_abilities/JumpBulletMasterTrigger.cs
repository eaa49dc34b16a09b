using System.Numerics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// Every jump start of the hero, on the ground or in the air, fires the special bullet master once. The
/// hero's model does not mirror with its facing, so before each throw the master is turned to the facing
/// (the last non-zero horizontal input, right at the start): its fire points are authored for facing right.
/// </summary>
public sealed class JumpBulletMasterTrigger : Component
{
    public PlayerMovementController _playerMovementController = null!;
    public SpecialBulletMaster _bulletMaster = null!;

    private bool _subscribed;
    private float _facing = 1f;

    public float Facing => _facing;

    public override void OnStart()
    {
        _playerMovementController.onJumpStart += OnJumpStart;
        _subscribed = true;
    }

    public override void OnUpdate() => ReadFacing();

    public override void OnDestroy()
    {
        if (_subscribed)
            _playerMovementController.onJumpStart -= OnJumpStart;
    }

    private void ReadFacing()
    {
        float input = _playerMovementController.horizontalInput;
        if (MathF.Abs(input) > 1e-6f)
            _facing = input < 0f ? -1f : 1f;
    }

    private void OnJumpStart(int inAirJumpCount)
    {
        ReadFacing();
        _bulletMaster.Transform.LocalScale = new Vector3(_facing, 1f, 1f);
        _bulletMaster.Fire();
    }
}
