/*
 * Keeps one text equal to the selected campaign's world name. Construct looks the name up once
 * through the provider and then subscribes to CampaignChanged, whose handler looks up the id the
 * signal carries; OnDestroy ends the subscription.
 */
using _Wickerby.Scripts.Meta.Campaigns;
using Engine.Injection;
using Engine.Runtime;
using Engine.UI;
using Signal;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>The selected campaign's world name, following every campaign change.</summary>
public sealed class CurrentSelectedWorldNameText : Component
{
    public Text? text;

    private SignalBus? _signalBus;
    private ISelectedCampaignProvider? _selectedCampaignProvider;
    private CampaignCollection? _campaignCollection;

    public void Construct(SignalBus signalBus, ISelectedCampaignProvider selectedCampaignProvider, CampaignCollection campaignCollection)
    {
        _signalBus = signalBus;
        _selectedCampaignProvider = selectedCampaignProvider;
        _campaignCollection = campaignCollection;
        // The signal reports later changes, so the present selection has to be shown here by hand.
        Show(campaignCollection.Get(selectedCampaignProvider.GetSelectedCampaignId()));
        signalBus.Subscribe<CampaignChanged>(OnCampaignChanged);
    }

    public override void OnDestroy() => _signalBus?.Unsubscribe<CampaignChanged>(OnCampaignChanged);

    public void OnCampaignChanged(CampaignChanged signal) => Show(_campaignCollection?.Get(signal.NewCampaignId));

    /// <summary>
    /// A null campaign, or one without a world name, leaves the text empty.
    /// </summary>
    private void Show(MetaWorldSettings? campaign)
    {
        if (text is not null)
            text.text = campaign?.UICampaignSettings.WorldName ?? "";
    }
}
