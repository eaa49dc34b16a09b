/*
 * Fills a list with one element per campaign when the component starts, and turns a press on an
 * element into a selection. Construct has to run before OnStart, because PopulateList reads the
 * collection there; with no collection the list stays empty. A press comes back through
 * OnWorldSelected, which passes the campaign's id on.
 */
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.UI.Playtest;
using Engine.Injection;
using Engine.Runtime;
using Engine.UI;
using Signal;

/// <summary>The developer's campaign picker: selects a campaign as the world select page does, any campaign, locked or not.</summary>
public sealed class UITempSelectCampaign : Component
{
    public Func<Transform, UIWorldElement>? worldElementTemplate;
    public RectTransform? content;
    public Text? selectedItemText;

    private SignalBus? _signalBus;
    private ISelectedCampaignProvider? _selectedCampaignProvider;
    private CampaignCollection? _worlds;

    public void Construct(SignalBus signalBus, ISelectedCampaignProvider selectedCampaignProvider, CampaignCollection campaignCollection)
    {
        _signalBus = signalBus;
        _selectedCampaignProvider = selectedCampaignProvider;
        _worlds = campaignCollection;
    }

    public override void OnStart() => PopulateList();

    public void PopulateList()
    {
        foreach (var campaign in _worlds?.campaigns ?? [])
            AddListElement(campaign);
    }

    public void AddListElement(MetaWorldSettings campaign)
    {
        if (worldElementTemplate is null || content is null)
            return;
        worldElementTemplate(content.Transform).InitMeta(campaign, OnWorldSelected);
    }

    public void OnWorldSelected(MetaWorldSettings campaign)
    {
        if (selectedItemText is not null)
            selectedItemText.text = campaign.UICampaignSettings.WorldName;
        // The provider is set before the signal is fired, so a CampaignChanged subscriber that
        // reads the provider finds the new campaign.
        _selectedCampaignProvider?.SetSelectedCampaign(campaign.CampaignId);
        _signalBus?.Fire(new CampaignChanged(campaign.CampaignId));
    }
}
