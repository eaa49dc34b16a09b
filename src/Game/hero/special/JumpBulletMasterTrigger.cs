using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>Every jump start of the hero, on the ground or in the air, fires the special bullet master once.</summary>
public sealed class JumpBulletMasterTrigger : Component
{
    public PlayerMovementController _playerMovementController = null!;
    public SpecialBulletMaster _bulletMaster = null!;

    private bool _subscribed;

    public override void OnStart()
    {
        _playerMovementController.onJumpStart += OnJumpStart;
        _subscribed = true;
    }

    public override void OnDestroy()
    {
        if (_subscribed)
            _playerMovementController.onJumpStart -= OnJumpStart;
    }

    private void OnJumpStart(int inAirJumpCount) => _bulletMaster.Fire();
}
