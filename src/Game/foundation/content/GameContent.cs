using _Wickerby.Scripts.Audio;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Core.Tutorial;
using _Wickerby.Scripts.Installer;
using _Wickerby.Scripts.Meta;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Physics;
using _Wickerby.Scripts.Services;
using _Wickerby.Scripts.Services.Attribution;
using _Wickerby.Scripts.TermsOfUse;
using Brindlecove.UI;
using Brindlecove.UI.Testing;
using Engine.Content;
using Game.UI;

namespace _Wickerby.Scripts.Content;

/// <summary>
/// Every configuration asset of the game, loaded and validated once at start from the content folder.
/// Each kind has its folder; the few one-of-a-kind assets are single files.
/// </summary>
/// <remarks>
/// <para>
/// The kinds come from one content module per area, kept beside the area's installers: a module registers its
/// area's kinds and the classes its files may name in "$type", and holds the checks that span several files
/// (<see cref="MetaGoalsContent"/> is the full shape: kinds, checks and typed access). A new kind goes into
/// its area's module; <see cref="Load"/> only lists the modules, and changes only when an area is added.
/// </para>
/// <para>
/// Order. <see cref="Load"/> registers every module in the order listed, loads the whole set, runs the modules'
/// checks in that order, then links. Registration order is the order the files are read in. It decides
/// nothing about references (every asset exists before the first file is read, so a kind may name kinds
/// registered after it), but an error in a file also names the first file read that refers to it, so moving a
/// module moves those pointers. Hence: foundation first (the shared ids and currencies every area names), the
/// hero before the meta game, the run and combat (they all name its perks), then the rest. Checks see the
/// whole set; the first module whose checks fail stops the load with all of its errors (the meta game checks
/// its economy, then its goals). Linking (rooms onto the room grid) comes last, on a set that passed.
/// </para>
/// </remarks>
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
    public MetaSceneInstaller.Settings MetaScene => Set.Single<MetaSceneInstaller.Settings>();

    // Campaigns, rewards, the player level and player upgrades (registered by MetaEconomyContent).
    public MetaEconomyContent MetaEconomy => new(Set);

    // Daily quests, gifts, achievements and meta tutorials (registered by MetaGoalsContent).
    public MetaGoalsContent MetaGoals => new(Set);

    // The meta pages' elements, their state configurations and overrides (registered by MetaPageElementsContent).
    public _Wickerby.Scripts.Meta.UI.PageElements.MetaPageElementsContent PageElements => new(Set);

    // Advertising, notification channels and attribution (registered by ServicesContent).
    public ServicesContent Services => new(Set);

    /// <summary>Loads the folder; a bad file stops the load with every error, naming files and fields.</summary>
    public static GameContent Load(string root)
    {
        var loader = new ContentLoader(root);
        FoundationContent.Register(loader);
        ServicesContent.Register(loader);
        UIFrameworkContent.Register(loader);
        ScreensContent.Register(loader);
        _Wickerby.Scripts.Meta.UI.PageElements.MetaPageElementsContent.Register(loader);
        _Wickerby.Scripts.Meta.UI.Tutorial.MetaTutorialPagesContent.Register(loader);
        HeroContent.Register(loader);
        MetaContent.Register(loader);
        RunContent.Register(loader);
        CombatContent.Register(loader);
        EnemiesContent.Register(loader);

        var set = loader.Load();
        MetaContent.Check(set);
        ScreensContent.Check(set);
        _Wickerby.Scripts.Meta.UI.PageElements.MetaPageElementsContent.Check(set);
        _Wickerby.Scripts.Meta.UI.Tutorial.MetaTutorialPagesContent.Check(set);
        ServicesContent.Check(set);
        EnemiesContent.Check(set);
        RunContent.Check(set);
        RunContent.Link(set);
        return new GameContent(set);
    }

    public RoomGridSettings RoomGrid => Set.Single<RoomGridSettings>();

    public PhysicsLayerSettings PhysicsLayers => Set.Single<PhysicsLayerSettings>();

    public TestLevelProvider RoomTest => Set.Single<TestLevelProvider>();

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
