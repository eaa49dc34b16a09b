/*
 * Handles the start of a run from the main page and keeps the price label in step with the
 * campaign. Construct shows the selected campaign's price, and CampaignChanged signals refresh it.
 * A press does not rely on that label: it asks the providers again, then either pays and launches
 * or shows the energy form.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.Launch;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Injection;
using Engine.Runtime;
using Signal;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// The main page's play button: pays the selected campaign's price (no CurrencyChanged for it) and launches
/// the run, or offers energy for an advertisement when the price cannot be paid. The shown price follows
/// the campaign.
/// </summary>
public sealed class PlayButton : Component
{
    public UIPrice? price;

    private SignalBus? _signalBus;
    private ICampaignPlayPriceProvider? _campaignPlayPriceProvider;
    private CoreLauncher? _coreLauncher;
    private ISelectedCampaignProvider? _selectedCampaignIdProvider;
    private IWalletService? _walletService;

    public void Construct(CoreLauncher coreLauncher, SignalBus signalBus, ICampaignPlayPriceProvider campaignPlayPriceProvider, ISelectedCampaignProvider selectedCampaignIdProvider, IWalletService walletService)
    {
        _coreLauncher = coreLauncher;
        _signalBus = signalBus;
        _campaignPlayPriceProvider = campaignPlayPriceProvider;
        _selectedCampaignIdProvider = selectedCampaignIdProvider;
        _walletService = walletService;
        signalBus.Subscribe<CampaignChanged>(OnCampaignChanged);
        // Runs after the fields are set, because UpdatePrice reads the price provider from its
        // field.
        UpdatePrice(selectedCampaignIdProvider.GetSelectedCampaignId());
    }

    public override void OnDestroy() => _signalBus?.Unsubscribe<CampaignChanged>(OnCampaignChanged);

    /// <summary>
    /// With no price label the provider is not asked at all, since the argument of a skipped
    /// null-conditional call is not evaluated.
    /// </summary>
    public void UpdatePrice(CampaignId campaignId) => price?.SetPrice(_campaignPlayPriceProvider!.GetCampaignPlayPrice(campaignId));

    public void OnCampaignChanged(CampaignChanged signal) => UpdatePrice(signal.NewCampaignId);

    public void OnPlayButtonPressed()
    {
        if (_selectedCampaignIdProvider is null || _campaignPlayPriceProvider is null || _walletService is null)
            return;
        var id = _selectedCampaignIdProvider.GetSelectedCampaignId();
        var p = _campaignPlayPriceProvider.GetCampaignPlayPrice(id);
        if (!_walletService.CanAfford(p))
        {
            // Nothing has been subtracted or fired at this point, so the player has to press again
            // to start a run.
            UIFormWatchAdForEnergy.Show();
            return;
        }

        // Payment comes only after CanAfford has passed, and the same id and price serve the
        // check, the charge and the signal. Launch takes no id.
        _walletService.Subtract(p);
        _signalBus!.Fire(new PlayCampaign(id));
        _coreLauncher!.Launch();
    }
}
