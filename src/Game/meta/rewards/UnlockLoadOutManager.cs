using _Wickerby.Scripts.Meta.Milestones;
using Engine.Injection;
using Signal;

namespace _Wickerby.Scripts.Meta.Rewards;

/// <summary>
/// Opens the loadout once the player owns a first item: at scene start when the run hand-back holds an item,
/// otherwise at the first item added. It listens for items only while the loadout is still closed.
/// </summary>
public sealed partial class UnlockLoadOutManager : IDisposable
{
    private readonly SubscriptionBag subscriptions = new();
    private readonly Settings settings;
    private readonly MetaMilestoneManager milestones;

    public UnlockLoadOutManager(SignalBus signalBus, Settings settings, MetaMilestoneManager milestones, ClaimCoreRewardsManager claimCoreRewards)
    {
        this.settings = settings;
        this.milestones = milestones;
        if (HasUnlockedLoadout())
            return;
        if (claimCoreRewards.PeekRewardBundle() is { items.Count: > 0 })
        {
            UnlockLoadout();
            return;
        }

        subscriptions.Add(signalBus.Subscribe<NewItemAddedToInventory>(OnNewItemAdded));
    }

    public bool HasUnlockedLoadout() => milestones.HasMileStone(settings.unlockLoadOutMilestoneId);

    public void UnlockLoadout()
    {
        milestones.GiveMilestone(settings.unlockLoadOutMilestoneId);
        subscriptions.Dispose();
    }

    public void Dispose() => subscriptions.Dispose();

    private void OnNewItemAdded(NewItemAddedToInventory signal)
    {
        if (!HasUnlockedLoadout())
            UnlockLoadout();
    }
}
