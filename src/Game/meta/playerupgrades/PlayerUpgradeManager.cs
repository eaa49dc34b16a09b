using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Diagnostics;
using Engine.Injection;
using Signal;

namespace _Wickerby.Scripts.Meta.PlayerUpgrades;

/// <summary>
/// Buys player upgrades one at a time in the configured order. The stored purchase count is the whole state:
/// the bought entries are always the first <see cref="UpgradeCount"/> of the order.
/// </summary>
public sealed class PlayerUpgradeManager
{
    public const string CheckingLine = "Checking ";

    private readonly SignalBus signalBus;
    private readonly PlayerUpgradeSettings settings;
    private readonly IPlayerDataService playerData;
    private readonly IWalletService wallet;
    private readonly Log log;

    public PlayerUpgradeManager(SignalBus signalBus, PlayerUpgradeSettings settings, IPlayerDataService playerData, IWalletService wallet, Log log)
    {
        this.signalBus = signalBus;
        this.settings = settings;
        this.playerData = playerData;
        this.wallet = wallet;
        this.log = log;
    }

    public int UpgradeCount => playerData.GetPlayerUpgradeCount();

    public int MaxUpgradeCount => PlayerUpgradeOrder.upgrades.Length;

    public PlayerUpgradeDataCollection PlayerUpgradeDataCollection => settings.playerUpgradesDataCollection;

    public PlayerUpgradeOrder PlayerUpgradeOrder => settings.playerUpgradeOrder;

    public bool HasMoreUpgrades => UpgradeCount < MaxUpgradeCount;

    /// <summary>The price of the next purchase; there must be one (<see cref="HasMoreUpgrades"/>).</summary>
    public CurrencyValue GetUpgradePrice() => PlayerUpgradeOrder.upgrades[UpgradeCount].GetItemCost();

    public bool CanAffordNextUpgrade() => wallet.CanAfford(GetUpgradePrice());

    public int GetPlayerLevelIndex() => wallet.GetCurrencyBalance(settings.playerUpgradesAvailableAtPlayerLevel.currencyId);

    public bool HasHighEnoughPlayerLevelForNextUpgrade() =>
        settings.playerUpgradesAvailableAtPlayerLevel.GetMaxUpgradesAvailableAtLevel(GetPlayerLevelIndex() + 1) - UpgradeCount > 0;

    public bool CanUpgrade() => HasMoreUpgrades && HasHighEnoughPlayerLevelForNextUpgrade() && CanAffordNextUpgrade();

    /// <summary>The price and the raised count reach the store in one write: a purchase cut short never pays for nothing.</summary>
    public void PurchaseUpgrade()
    {
        if (!CanUpgrade())
            return;
        var price = GetUpgradePrice();
        playerData.WriteTogether(() =>
        {
            wallet.Subtract(price);
            playerData.IncrementPlayerUpgradeLevel();
        });
        signalBus.Fire(new CurrencyChanged(wallet.GetCurrencyValue(price.currencyId)));
        signalBus.Fire(new PlayerUpgraded(UpgradeCount));
    }

    public int CountUpgradeLevelsForUpgradeType(PlayerUpgradeType type)
    {
        var count = 0;
        for (var i = 0; i < BoughtCount; i++)
        {
            if (ReferenceEquals(PlayerUpgradeOrder.upgrades[i].upgradeType, type))
                count++;
        }

        return count;
    }

    public PlayerUpgradeOrder.PlayerUpgradeEntry GetLevel(int index) => PlayerUpgradeOrder.upgrades[index];

    public PlayerUpgradeOrder.PlayerUpgradeEntry GetNewestUpgradeEntry() => PlayerUpgradeOrder.upgrades[UpgradeCount - 1];

    /// <summary>Per type, in the order each type was first bought: the perks of its first n steps for n purchases.</summary>
    public List<int> GetPerkSerialNumbersFromPlayerUpgrades()
    {
        var types = new List<PlayerUpgradeType>();
        var counts = new List<int>();
        for (var i = 0; i < BoughtCount; i++)
        {
            var type = PlayerUpgradeOrder.upgrades[i].upgradeType;
            var at = types.FindIndex(t => ReferenceEquals(t, type));
            if (at < 0)
            {
                types.Add(type);
                counts.Add(1);
            }
            else
            {
                counts[at]++;
            }
        }

        var serials = new List<int>();
        for (var t = 0; t < types.Count; t++)
        {
            log.Info(CheckingLine + types[t].name);
            var data = PlayerUpgradeDataCollection.Get(types[t]);
            if (data is null)
                continue;
            var n = Math.Min(counts[t], data.perkProviders.Length);
            for (var k = 0; k < n; k++)
                serials.Add(data.perkProviders[k].PerkId!.SerialNumber);
        }

        return serials;
    }

    /// <summary>1 when the next upgrade can be bought now, else 0 (the notification dot).</summary>
    public int CountNumberOfUpgradesPlayerCanAfford() => CanUpgrade() ? 1 : 0;

    // A stored count past the order (content shortened since) reads as everything bought.
    private int BoughtCount => Math.Min(UpgradeCount, MaxUpgradeCount);
}
