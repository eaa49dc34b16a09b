using Engine.Content;

namespace _Wickerby.Scripts.Meta.Data.Currency;

/// <summary>What one watched advertisement for energy grants.</summary>
public sealed class WatchAdForEnergyConfig : ContentAsset
{
    public CurrencyValue rewardFromAd;

    public CurrencyValue RewardFromAd => rewardFromAd;
}
