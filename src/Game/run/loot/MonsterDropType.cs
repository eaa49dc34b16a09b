namespace _Wickerby.Scripts.Core.Data.Loot;

/// <summary>What one monster drop entry gives.</summary>
public enum MonsterDropType
{
    None = 0,
    RandomCurrencyValue = 1,
    FixedCurrencyValue = 2,
    Item = 3,
}
