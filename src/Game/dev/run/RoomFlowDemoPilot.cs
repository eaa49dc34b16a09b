using System.Numerics;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Player;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// A developer aid: plays the room test's rooms without a player. Each monster falls once it has stood
/// <see cref="KillAfter"/> seconds, and the hero steps into each door a moment after it opens, so the window
/// shows the waves, the door's reveal and the way into the next room.
/// </summary>
public sealed class RoomFlowDemoPilot : Component
{
    public const string SceneName = "Room Flow Demo";
    public const float KillAfter = 1.5f;
    public const float EnterDoorAfter = 3f;

    private WorldManager? _worldManager;
    private MonsterRegistry? _monsterRegistry;
    private PlayerView? _playerView;
    private readonly List<MonsterActorFacade> due = new();
    private float doorOpenFor;

    public void Construct(WorldManager worldManager, MonsterRegistry monsterRegistry, PlayerView playerView)
    {
        _worldManager = worldManager;
        _monsterRegistry = monsterRegistry;
        _playerView = playerView;
    }

    public override void OnUpdate()
    {
        if (_worldManager?.CurrentLevel is not { } room || _monsterRegistry is null || _playerView is null)
            return;
        due.Clear();
        foreach (var actor in _monsterRegistry.Items)
        {
            if (actor is MonsterActorFacade { isEntryComplete: true } monster && monster.AliveTime >= KillAfter)
                due.Add(monster);
        }

        foreach (var monster in due)
            monster.OnReceivedShockDamage(monster.GetMaxHitPoints(), monster.targetPosition + Vector3.UnitX);

        if (room.ExitDoor is not { IsOpen: true } door || room.HasEnteredExitZone)
        {
            doorOpenFor = 0f;
            return;
        }

        doorOpenFor += Time.DeltaTime;
        if (doorOpenFor < EnterDoorAfter)
            return;
        var at = door.Transform.Position + new Vector3(1.5f, 1.5f, 0f);
        _playerView.Rigidbody.Teleport(new Vector2(at.X, at.Y));
    }
}
