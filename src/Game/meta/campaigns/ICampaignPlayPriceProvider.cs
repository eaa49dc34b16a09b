/*
 * Gives the currency and amount a campaign's play costs, by id.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;

namespace _Wickerby.Scripts.Meta.Campaigns;

public interface ICampaignPlayPriceProvider
{
    CurrencyValue GetCampaignPlayPrice(CampaignId campaignId);
}
