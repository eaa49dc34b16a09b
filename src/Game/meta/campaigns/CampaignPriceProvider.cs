/*
 * Holds one campaign price as content: MetaWorldSettings links to it and reads Cost as its Price,
 * while Validate reports a price without a currency or below zero.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Campaigns;

/// <summary>What one play of a campaign costs.</summary>
public sealed class CampaignPriceProvider : ContentAsset, IContentValidator
{
    public CampaignPriceId priceId = null!;
    public CurrencyValue cost;

    public CampaignPriceId PriceId => priceId;

    public CurrencyValue Cost => cost;

    public void Validate(ContentValidation validation)
    {
        if (cost.currencyId is null)
            validation.Error($"{nameof(cost)}.{nameof(cost.currencyId)}", "the price must name its currency");
        // Zero passes, so a campaign may be free to play.
        if (cost.value < 0)
            validation.Error($"{nameof(cost)}.{nameof(cost.value)}", "a price cannot be negative");
    }
}
