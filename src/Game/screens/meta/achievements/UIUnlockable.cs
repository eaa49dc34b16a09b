/*
 * Switches two scene objects against each other according to whether the milestone manager reports
 * the required milestone. Construct does the first switch and subscribes; after that each acquired
 * milestone triggers a fresh look at the manager, until OnDestroy unsubscribes.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Milestones;
using Engine.Injection;
using Engine.Runtime;
using Signal;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>A look that is locked until the player holds a milestone, switched the moment it is acquired.</summary>
public sealed class UIUnlockable : Component
{
    public DungeonMilestoneId? requiredMilestone;
    public SceneObject? locked;
    public SceneObject? unlocked;

    private SignalBus? _signalBus;
    private MetaMilestoneManager? _metaMilestoneManager;

    public void Construct(SignalBus signalBus, MetaMilestoneManager metaMilestoneManager)
    {
        _signalBus = signalBus;
        _metaMilestoneManager = metaMilestoneManager;
        signalBus.Subscribe<MilestoneAcquired>(OnMilestoneAcquired);
        Refresh();
    }

    public override void OnDestroy() => _signalBus?.Unsubscribe<MilestoneAcquired>(OnMilestoneAcquired);

    public void Refresh()
    {
        // With no required milestone, or before Construct has supplied the manager, this is false
        // and the locked look shows.
        var has = requiredMilestone is not null && _metaMilestoneManager?.HasMileStone(requiredMilestone) == true;
        locked?.SetActive(!has);
        unlocked?.SetActive(has);
    }

    private void OnMilestoneAcquired(MilestoneAcquired signal) => Refresh();
}
