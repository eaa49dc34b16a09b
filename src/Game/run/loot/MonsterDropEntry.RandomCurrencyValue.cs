using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;
using Engine.Content;
using Engine.Mathematics;

namespace _Wickerby.Scripts.Core.Data.Loot;

public sealed partial class MonsterDropEntry
{
    /// <summary>An amount of one currency from <see cref="minValue"/> to <see cref="maxValue"/>, both included.</summary>
    public sealed class RandomCurrencyValue
    {
        public CurrencyId? _currencyId;
        [NonNegative]
        public int minValue = 10;
        [NonNegative]
        public int maxValue = 100;

        public CurrencyId? CurrencyId => _currencyId;

        // The generator's integer range leaves out its upper end.
        public CurrencyValue Roll(GameRandom random) => new(random.Range(minValue, maxValue + 1), _currencyId!);
    }
}
