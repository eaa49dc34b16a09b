using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Injection;
using Signal;

namespace _Wickerby.Scripts.Meta.Milestones;

/// <summary>Reads and gives milestones; it keeps nothing of its own. Milestones a run gives arrive without a signal.</summary>
public sealed class MetaMilestoneManager
{
    private readonly SignalBus _signalBus;
    private readonly IPlayerDataService _playerDataService;

    public MetaMilestoneManager(SignalBus signalBus, IPlayerDataService playerDataService)
    {
        _signalBus = signalBus;
        _playerDataService = playerDataService;
    }

    public bool HasMileStone(DungeonMilestoneId milestoneId) => _playerDataService.HasMilestone(milestoneId.ShortId);

    /// <summary>Every listed milestone is held; true for an empty list.</summary>
    public bool HasMilestones(DungeonMilestoneId[] milestoneIds) => Array.TrueForAll(milestoneIds, HasMileStone);

    /// <summary>Adds the milestone when absent and saves, then fires MilestoneAcquired, also when it was held already.</summary>
    public void GiveMilestone(DungeonMilestoneId milestoneId)
    {
        _playerDataService.AwardMilestone(milestoneId.ShortId);
        _signalBus.Fire(new MilestoneAcquired(milestoneId));
    }
}
