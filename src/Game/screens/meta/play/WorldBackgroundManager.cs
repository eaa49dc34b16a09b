/*
 * Keeps one campaign's scenery in view on the main page, with the hero's holder inside it.
 * Construct applies the selected campaign, and each CampaignChanged signal runs SetActiveCampaign
 * again with the new id.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Campaigns;
using Engine.Injection;
using Engine.Runtime;
using Signal;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>Shows the selected campaign's world and moves the hero's holder into it.</summary>
public sealed class WorldBackgroundManager : Component
{
    public Transform? characterContainer;
    public WorldBackground[] backgrounds = [];

    private SignalBus? _signalBus;
    private ISelectedCampaignProvider? _campaignProvider;

    public void Construct(SignalBus signalBus, ISelectedCampaignProvider campaignProvider)
    {
        _signalBus = signalBus;
        signalBus.Subscribe<CampaignChanged>(OnCampaignChanged);
        _campaignProvider = campaignProvider;
        SetActiveCampaign(campaignProvider.GetSelectedCampaignId());
    }

    public override void OnDestroy() => _signalBus?.Unsubscribe<CampaignChanged>(OnCampaignChanged);

    public void SetActiveCampaign(CampaignId campaignId)
    {
        foreach (var background in backgrounds)
        {
            // Ids are compared by reference, so an equal-looking but separate CampaignId object
            // matches nothing. In that case all backgrounds go off and the holder stays under its
            // present parent.
            var match = ReferenceEquals(background.CampaignId, campaignId);
            background.SceneObject.SetActive(match);
            // The holder moves only into a matching world, so the hidden ones never take it over.
            if (match && characterContainer is not null)
                background.SetCharacter(characterContainer);
        }
    }

    public void OnCampaignChanged(CampaignChanged signal) => SetActiveCampaign(signal.NewCampaignId);
}
