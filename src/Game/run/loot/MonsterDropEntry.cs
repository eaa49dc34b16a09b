using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Items;
using Engine.Mathematics;

namespace _Wickerby.Scripts.Core.Data.Loot;

/// <summary>
/// What one drawn entry of a monster drop table gives: nothing, an amount of a currency (fixed or rolled at
/// each draw) or one authored item (the same object each time it is drawn).
/// </summary>
public sealed partial class MonsterDropEntry
{
    public MonsterDropType dropType;
    /// <summary>The fixed amount; only a fixed entry names one.</summary>
    public CurrencyValue? _currencyValue;
    public RandomCurrencyValue _randomCurrencyValue = new();
    public Item? _item;

    public MonsterDropType DropType => dropType;

    public Item? Item => _item;

    public bool IsCurrencyValue() => dropType is MonsterDropType.RandomCurrencyValue or MonsterDropType.FixedCurrencyValue;

    public bool IsItem() => dropType == MonsterDropType.Item;

    /// <summary>A random entry rolls afresh at every read.</summary>
    public CurrencyValue GetCurrencyValue(GameRandom random) =>
        dropType == MonsterDropType.RandomCurrencyValue ? _randomCurrencyValue.Roll(random) : _currencyValue.GetValueOrDefault();
}
