using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Rewards;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Campaigns;

/// <summary>
/// One campaign: the run world it plays (a content name, as the run request holds it), its look, its room
/// rewards, what one play costs and how hard its runs are.
/// </summary>
public sealed class MetaWorldSettings : ContentAsset, IContentValidator
{
    public CampaignId campaignId = null!;
    public UICampaignSettings uiCampaignSettings = new();
    public string? coreWorld;
    public WorldRewards campaignRoomRewards = null!;
    public CampaignPriceProvider _priceProvider = null!;
    [Positive]
    [Finite]
    public float campaignDifficultyModifier = 1f;

    public CampaignId CampaignId => campaignId;

    public UICampaignSettings UICampaignSettings => uiCampaignSettings;

    public string? CoreWorld => coreWorld;

    public WorldRewards CampaignRoomRewards => campaignRoomRewards;

    public CurrencyValue Price => _priceProvider.Cost;

    public float CampaignDifficultyModifier => campaignDifficultyModifier;

    public void Validate(ContentValidation validation)
    {
        if (campaignId is null)
            validation.Error(nameof(campaignId), "a campaign needs its id");
        if (string.IsNullOrEmpty(coreWorld))
            validation.Error(nameof(coreWorld), "a campaign must name the run world it plays");
        if (campaignRoomRewards is null)
            validation.Error(nameof(campaignRoomRewards), "a campaign needs its room rewards (an empty list is allowed)");
        if (_priceProvider is null)
            validation.Error(nameof(_priceProvider), "a campaign needs its play price");    }
}
