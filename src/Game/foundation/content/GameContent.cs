using _Wickerby.Data.Id;
using _Wickerby.Scripts.Audio;
using _Wickerby.Scripts.KillSwitch.Data;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Tutorial;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Services.Attribution;
using _Wickerby.Scripts.TermsOfUse;
using Engine.Content;
using Brindlecove.UI;
using Brindlecove.UI.Testing;
using Game.UI;

namespace _Wickerby.Scripts.Content;

/// <summary>
/// Every configuration asset of the game, loaded and validated once at start from the content folder.
/// Each kind has its folder; the few one-of-a-kind assets are single files.
/// </summary>
public sealed class GameContent
{
    private GameContent(ContentSet set) => Set = set;

    public ContentSet Set { get; }

    public CurrencyConfigCollection Currencies => Set.Single<CurrencyConfigCollection>();

    public CurrencyBindings CurrencyBindings => Set.Single<CurrencyBindings>();

    public GlobalAudioMuteStates AudioMuteStates => Set.Single<GlobalAudioMuteStates>();

    public WebPageSettings WebPages => Set.Single<WebPageSettings>();

    public AttributionSettings Attribution => Set.Single<AttributionSettings>();

    public FtueCoreSettings FtueCore => Set.Single<FtueCoreSettings>();

    public WatchAdForEnergyConfig WatchAdForEnergy => Set.Single<WatchAdForEnergyConfig>();

    public Palette Palette => Set.Single<Palette>();

    public TermsOfUseTexts TermsOfUseTexts => Set.Single<TermsOfUseTexts>();

    /// <summary>Every item at once ("Transition Settings Default").</summary>
    public UITransitionSettings TransitionSettingsDefault => Set.Get<UITransitionSettings>("Transition Settings Default");

    /// <summary>Items one after another ("Transition Settings Delayed").</summary>
    public UITransitionSettingsDelayed TransitionSettingsDelayed => Set.Get<UITransitionSettingsDelayed>("Transition Settings Delayed");

    /// <summary>The random UI test ("UI Test Random").</summary>
    public UITestTypeRandom UITestRandom => Set.Get<UITestTypeRandom>("UI Test Random");

    /// <summary>Loads the folder; a bad file stops the load with every error, naming files and fields.</summary>
    public static GameContent Load(string root)
    {
        var loader = new ContentLoader(root);
        loader.Register<CurrencyId>("ids/currencies", required: true);
        loader.Register<CampaignId>("ids/campaigns");
        loader.Register<DungeonMilestoneId>("ids/milestones");
        loader.Register<PerkId>("ids/perks");
        loader.Register<CurrencyConfig>("currencies", required: true);
        loader.Register<RoomXpRewardBasePerkProvider>("perks");
        loader.RegisterSingle<CurrencyConfigCollection>("currency-collection.json");
        loader.RegisterSingle<CurrencyBindings>("currency-bindings.json");
        loader.RegisterSingle<WatchAdForEnergyConfig>("watch-ad-for-energy.json");
        loader.RegisterSingle<GlobalAudioMuteStates>("audio/global-audio-mute-states.json");
        loader.RegisterSingle<WebPageSettings>("settings/web-pages.json");
        loader.RegisterSingle<AttributionSettings>("settings/attribution.json");
        loader.RegisterSingle<FtueCoreSettings>("tutorial/ftue-core.json");
        loader.RegisterSingle<Palette>("palette.json");
        loader.RegisterSingle<TermsOfUseTexts>("screens/terms-of-use.json");
        loader.Register<KillSwitchConfigProvider>("killswitch");
        loader.Register<UITransitionSettings>("ui/transitions/default", required: true);
        loader.Register<UITransitionSettingsDelayed>("ui/transitions/delayed", required: true);
        loader.Register<UITestTypeRandom>("ui/testing");
        return new GameContent(loader.Load());
    }

    /// <summary>The content folder beside the program, or the nearest one above it (running from a checkout).</summary>
    public static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "currency-collection.json")))
                return candidate;
        }

        throw new DirectoryNotFoundException($"No content folder found at or above {AppContext.BaseDirectory}.");
    }
}
