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
    private readonly SignalBus signalBus;
    private readonly Settings settings;
    private readonly MetaMilestoneManager milestones;
    private bool listening;

    public UnlockLoadOutManager(SignalBus signalBus, Settings settings, MetaMilestoneManager milestones, ClaimCoreRewardsManager claimCoreRewards)
    {
        this.signalBus = signalBus;
        this.settings = settings;
        this.milestones = milestones;
        if (HasUnlockedLoadout())
            return;
        if (claimCoreRewards.PeekRewardBundle() is { items.Count: > 0 })
        {
            UnlockLoadout();
            return;
        }

        signalBus.Subscribe<NewItemAddedToInventory>(OnNewItemAdded);
        listening = true;
    }

    public bool HasUnlockedLoadout() => milestones.HasMileStone(settings.unlockLoadOutMilestoneId);

    public void UnlockLoadout()
    {
        milestones.GiveMilestone(settings.unlockLoadOutMilestoneId);
        StopListening();
    }

    public void Dispose() => StopListening();

    private void OnNewItemAdded(NewItemAddedToInventory signal)
    {
        if (!HasUnlockedLoadout())
            UnlockLoadout();
    }

    // The bus throws for a handler that is not subscribed, so the manager remembers whether it listens.
    private void StopListening()
    {
        if (!listening)
            return;
        listening = false;
        signalBus.Unsubscribe<NewItemAddedToInventory>(OnNewItemAdded);
    }
}
