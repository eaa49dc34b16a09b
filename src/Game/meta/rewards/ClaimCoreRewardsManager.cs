using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Inventory;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Diagnostics;
using Engine.Injection;
using Signal;

namespace _Wickerby.Scripts.Meta.Rewards;

/// <summary>
/// The run hand-back. What the last run left in the stored state is gathered into a bundle when the meta scene
/// builds this, and paid once by <see cref="ClaimRewardBundle"/>: currencies, items, the campaign's progress and
/// the clearing of the pending run reach the store in one write, so a payout cut short leaves the run pending
/// (paid in full next time) or paid and cleared, never both.
/// </summary>
public sealed partial class ClaimCoreRewardsManager
{
    private readonly SignalBus signalBus;
    private readonly IPlayerDataService playerData;
    private readonly CampaignManager campaigns;
    private readonly InventoryManager inventory;
    private readonly IWalletService wallet;
    private readonly Log log;
    private readonly RewardBundle? bundle;

    public ClaimCoreRewardsManager(
        SignalBus signalBus,
        IPlayerDataService playerData,
        CampaignManager campaigns,
        InventoryManager inventory,
        IWalletService wallet,
        CurrencyConfigCollection currencies,
        Log log)
    {
        this.log = log;
        this.signalBus = signalBus;
        this.playerData = playerData;
        this.campaigns = campaigns;
        this.inventory = inventory;
        this.wallet = wallet;
        bundle = Gather(currencies);
    }

    public bool HasUnclaimedCoreRewards => bundle is not null;

    public RewardBundle? PeekRewardBundle() => bundle;

    /// <summary>Pays the bundle (nothing when there is none) and returns it; the bundle stays held for the screens.</summary>
    public RewardBundle? ClaimRewardBundle()
    {
        if (bundle is null)
            return null;
        playerData.WriteTogether(() =>
        {
            wallet.AddMany(bundle.currencies);
            foreach (var value in bundle.currencies)
                signalBus.Fire(new CurrencyChanged(wallet.GetCurrencyValue(value.currencyId)));

            inventory.AddMany(bundle.items);
            foreach (var item in bundle.items)
                signalBus.Fire(new NewItemAddedToInventory(item));

            if (bundle.coreCampaignStats is not null)
            {
                campaigns.AddProgressFromCore(bundle.coreCampaignStats);
                signalBus.Fire(new CampaignProgress(bundle.coreCampaignStats));
            }

            playerData.ClearCoreRewards();
        });
        return bundle;
    }

    // A run can name a currency that a later version no longer configures; that entry is left out rather than
    // making every meta start fail before the rest can be paid.
    private List<CurrencyValue> Configured(CurrencyConfigCollection currencies, List<RawWalletEntry> dropped)
    {
        var values = new List<CurrencyValue>(dropped.Count);
        foreach (var entry in dropped)
        {
            if (currencies.GetFromIdentifier(entry.id) is null)
            {
                log.Warning($"Run rewards: the run's currency \"{entry.id}\" (amount {entry.value}) is not configured; it is left out and the rest is paid.");
                continue;
            }

            values.Add(currencies.Convert(entry));
        }

        return values;
    }

    private RewardBundle? Gather(CurrencyConfigCollection currencies)
    {
        var dropped = playerData.GetCurrencyDroppedInCore();
        var collected = playerData.GetItemsCollectedInCore();
        if (dropped.Count == 0 && collected.Count == 0 && playerData.GetRoomsClearedInCore() < 1)
            return null;
        return new RewardBundle
        {
            currencies = Configured(currencies, dropped),
            items = inventory.ConvertToItems(collected),
            coreCampaignStats = campaigns.GetCoreCampaignStats(),
        };
    }
}
