using Engine.Content;

namespace _Wickerby.Scripts.Meta.Data.Currency;

/// <summary>What one watched advertisement for energy grants.</summary>
public sealed class WatchAdForEnergyConfig : ContentAsset, IContentValidator
{
    // Left out it would grant nothing of no currency.
    [Required]
    public CurrencyValue rewardFromAd;

    public CurrencyValue RewardFromAd => rewardFromAd;

    public void Validate(ContentValidation validation)
    {
        if (rewardFromAd.value <= 0)
            validation.Error($"{nameof(rewardFromAd)}.{nameof(rewardFromAd.value)}", "an ad's reward must grant more than 0");
    }
}
