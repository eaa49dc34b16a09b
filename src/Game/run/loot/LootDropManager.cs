using _Wickerby.Scripts.Core.Level;

namespace _Wickerby.Scripts.Core.LevelLoot;

/// <summary>
/// The run's loot. So far only the room commit's call is here, recorded; kills, pickups and the commit to
/// the stored state arrive with the rooms and their monsters.
/// </summary>
public sealed class LootDropManager
{
    private readonly List<LevelController> committedRooms = new();

    /// <summary>The rooms whose completion was committed, in order.</summary>
    public IReadOnlyList<LevelController> CommittedRooms => committedRooms;

    public void OnLevelComplete(LevelController levelController) => committedRooms.Add(levelController);
}
