using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Rewards;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.DailyGifts;

/// <summary>The day-two gift: its reward, available while its own regenerating currency has a unit.</summary>
public sealed class Day2GiftSettings : ContentAsset
{
    [Required]
    public CurrencyId currencyId = null!;

    [Required]
    public Reward reward = null!;
}
