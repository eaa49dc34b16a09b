using _Wickerby.Scripts.Core.Player;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// A developer aid for the brains scenes: the hero's tree never fires, so the monster shown goes about its
/// graph without being knocked about or felled.
/// </summary>
public sealed class HeroHoldsFire : Component
{
    public const string FireGate = "allowedToFire";

    private PlayerView? _playerView;

    public void Construct(PlayerView playerView) => _playerView = playerView;

    public override void OnUpdate()
    {
        if (_playerView?.BehaviourTreeBlackboard is { } board && board.Get<bool>(FireGate))
            board.Set(FireGate, false);
    }
}
