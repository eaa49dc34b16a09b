using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Meta.Rewards;
using Engine.Diagnostics;
using Engine.Injection;
using Signal;

namespace _Wickerby.Scripts.Meta.PlayerLevel;

/// <summary>
/// Turns the experience balance into levels. The level currency is the stored truth: it is raised one step per
/// table total passed, at construction (experience gained while no meta scene was loaded) and on every change
/// of the experience balance, each step announced with <see cref="PlayerLevelUp"/>.
/// </summary>
public sealed class PlayerLevelManager : IDisposable
{
    public const string DingLine = "Ding, now level ";

    private readonly SignalBus signalBus;
    private readonly IDisposable subscription;
    private readonly PlayerXpInstaller.PlayerXpSettings settings;
    private readonly IWalletService wallet;
    private readonly CurrencyBindings currencyBindings;
    private readonly Log log;

    public PlayerLevelManager(SignalBus signalBus, PlayerXpInstaller.PlayerXpSettings settings, IWalletService wallet, CurrencyBindings currencyBindings, Log log)
    {
        this.signalBus = signalBus;
        this.settings = settings;
        this.wallet = wallet;
        this.currencyBindings = currencyBindings;
        this.log = log;
        subscription = signalBus.Subscribe<CurrencyChanged>(OnCurrencyChanged);
        CheckForLevelUp(GetCurrentXp());
    }

    private PlayerLevelTable Table => settings.levelTable;

    public int GetCurrentLevelIndex() => wallet.GetCurrencyBalance(currencyBindings.PlayerLevel);

    public int GetCurrentXp() => wallet.GetCurrencyBalance(currencyBindings.PlayerXp);

    /// <summary>
    /// How far the experience is between the current level's total and the next one, 0 to 1. Once every total
    /// of the table is passed there is no next one to measure against: the bar shows full.
    /// </summary>
    public float GetNormalizedProgressToNextLevel()
    {
        var i = GetCurrentLevelIndex();
        if (i >= Table.GetLevelCount())
            return 1f;
        var upper = Table.GetXpRequiredForNextLevel(i);
        var lower = i > 0 ? Table.GetXpRequiredForNextLevel(i - 1) : 0;
        if (upper == lower)
            return 0f;
        return Math.Clamp((GetCurrentXp() - lower) / (float)(upper - lower), 0f, 1f);
    }

    /// <summary>The levels a pending run's experience will give once it is paid out.</summary>
    public int CalculateNumberOfLevelsPlayerCanLevelUp(ClaimCoreRewardsManager.RewardBundle bundle)
    {
        var xp = 0;
        foreach (var value in bundle.currencies)
        {
            if (currencyBindings.IsXp(value))
            {
                xp = value.value;
                break;
            }
        }

        return CalculateNumberOfLevelsPlayerCanLevelUp(xp + GetCurrentXp());
    }

    public int CalculateNumberOfLevelsPlayerCanLevelUp(int totalXp) =>
        Math.Clamp(Table.GetLevelIndexFromXp(totalXp) - GetCurrentLevelIndex(), 0, Table.GetLevelCount());

    /// <summary>The reward for passing that level index, or none.</summary>
    public Reward? GetRewardForLevelIndex(int levelIndex) => settings.playerLevelRewardCollection.GetAtLevelIndex(levelIndex);

    public void Dispose() => subscription.Dispose();

    private void OnCurrencyChanged(CurrencyChanged signal)
    {
        if (ReferenceEquals(signal.CurrencyId, currencyBindings.PlayerXp))
            CheckForLevelUp(signal.newValue.value);
    }

    // The level currency changes without a CurrencyChanged: PlayerLevelUp is its announcement.
    private void CheckForLevelUp(int xp)
    {
        var i = GetCurrentLevelIndex();
        while (Table.HasEnoughXpToLevelUp(i, xp))
        {
            wallet.Add(new CurrencyValue(1, currencyBindings.PlayerLevel));
            log.Info(DingLine + (i + 2));
            signalBus.Fire(new PlayerLevelUp(i + 1));
            i++;
        }
    }
}
