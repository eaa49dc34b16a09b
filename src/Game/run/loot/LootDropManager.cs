using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Meta.Managers;

namespace _Wickerby.Scripts.Core.LevelLoot;

/// <summary>
/// The run's loot. The room commit counts the room in the stored run record and awards the room's
/// milestones (straight into the stored list, no signal); the pickups, drop tables, room experience and the
/// currencies and items of the commit arrive later (PENDING: loot and room extras). Kills are counted for them.
/// </summary>
public sealed class LootDropManager
{
    private static readonly int[] PerkRooms = [2, 4, 7, 9, 11, 14, 18, 20, 23, 27];

    private readonly IPlayerDataService _playerDataService;
    private readonly List<LevelController> committedRooms = new();

    public LootDropManager(IPlayerDataService playerDataService) => _playerDataService = playerDataService;

    /// <summary>The rooms whose completion was committed, in order.</summary>
    public IReadOnlyList<LevelController> CommittedRooms => committedRooms;

    /// <summary>Kills that may drop loot (summoned monsters drop none).</summary>
    public int LootingKills { get; private set; }

    /// <summary>No pickups lie in a room until room loot exists.</summary>
    public bool HasItemsToPickUp => false;

    public static bool DoesRoomNumberGivePerkAfterLastMonsterIsSlain(int roomNumber) => Array.IndexOf(PerkRooms, roomNumber) >= 0;

    public int GetCurrentRoomNumber() => _playerDataService.GetRoomsClearedInCore() + 1;

    public bool DoesCurrentLevelGivePerkInTheEnd() => DoesRoomNumberGivePerkAfterLastMonsterIsSlain(GetCurrentRoomNumber());

    public void OnMonsterKilled(MonsterActorFacade monster)
    {
        if (!monster.CanDropItems())
            return;
        LootingKills++;
    }

    public void PickupAllItemsInLevel()
    {
    }

    public void OnLevelComplete(LevelController levelController)
    {
        committedRooms.Add(levelController);
        _playerDataService.IncrementCoreRoomsCompleted();
        foreach (var milestone in levelController.MilestonesAwardedOnCompletion ?? [])
        {
            if (milestone is not null)
                _playerDataService.AwardMilestone(milestone.ShortId);
        }
    }
}
