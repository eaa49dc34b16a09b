/*
 * Builds the analytics and ads services by hand around one test world, for tests that need no
 * scene. Ad results flow from the simulated network through the ads service to the analytics
 * manager, then through the provider to the client, whose records the tests read. Time passes only
 * when a test steps the world, usually through Wait, and that is what loads and ends
 * advertisements. InitializeAndLoad brings the placements to the point where they can be shown.
 */
using _Wickerby.Scripts.Installer;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Services.Ads;
using _Wickerby.Scripts.Services.Analytics;
using Engine.Diagnostics;
using Game.Tests.Support;

namespace Game.Tests.Services;

/// <summary>
/// The analytics chain and the ads service on the simulated network, on a test world whose frames last 1/32 s
/// (real time is their sum): what the production boot binds, without the screens.
/// </summary>
internal sealed class ServicesRig
{
    public ServicesRig(AdsSettings? ads = null, string dataDirectory = "", int seed = 3)
    {
        // Comes first, because the objects below take its runtime, store and clock, and Log reads
        // through it.
        World = new TestWorld();
        var options = new GameOptions { DataDirectory = dataDirectory, Seed = seed };
        Client = new LocalAnalyticsClient(World.Runtime, options);
        // Player data gets a log of its own, so its lines do not turn up in LogLines.
        PlayerData = new LocalPlayerData(World.Store, World.Clock, new Log());
        Provider = new BackendTrackEventProvider(Client, Log);
        Analytics = new AnalyticsManager(Provider, PlayerData);
        AdsSettings = ads ?? Settings();
        Network = new SimulatedAdNetwork(AdsSettings, World.Runtime, options);
        Ads = new AdNetworkService(Network, Analytics, AdsSettings, Log);
        // Both advance with the world's frames; without this registration Wait would neither load
        // nor finish an advertisement.
        World.Runtime.AddTickable(Network);
        World.Runtime.AddTickable(Client);
    }

    public TestWorld World { get; }

    public Log Log => World.Runtime.Log;

    public LocalAnalyticsClient Client { get; }

    public LocalPlayerData PlayerData { get; }

    public BackendTrackEventProvider Provider { get; }

    public AnalyticsManager Analytics { get; }

    public AdsSettings AdsSettings { get; }

    public SimulatedAdNetwork Network { get; }

    public AdNetworkService Ads { get; }

    /// <summary>
    /// Leaves out screen records and builds a new list on each read, so a list taken earlier does
    /// not grow.
    /// </summary>
    public List<AnalyticsRecord> Events => Client.Records.Where(r => r.Kind == AnalyticsRecordKind.Event).ToList();

    /// <summary>
    /// Chances of 0 by default make the outcome certain: ready after 1 s, skippable from 3 s,
    /// finished at 5 s. A test raises one to 1 to force that failure.
    /// </summary>
    public static AdsSettings Settings(float fail = 0f, float error = 0f, float notReady = 0f) => new()
    {
        iosGameId = "1000001",
        androidGameId = "1000002",
        loadSeconds = 1f,
        adSeconds = 5f,
        skippableAfterSeconds = 3f,
        failChance = fail,
        errorChance = error,
        notReadyChance = notReady,
    };

    /// <summary>Frames of 1/32 s for <paramref name="seconds"/> of real time.</summary>
    public void Wait(float seconds) => World.Sim.Step((int)Math.Round(seconds * 32f));

    /// <summary>
    /// Waits exactly the load time, 32 frames for 1 s, after which a placement is ready unless its
    /// not-ready chance says otherwise.
    /// </summary>
    public void InitializeAndLoad()
    {
        Ads.Initialize(false);
        Wait(AdsSettings.loadSeconds);
    }

    public string[] LogLines(LogLevel level) => Log.Lines.Where(l => l.Level == level).Select(l => l.Text).ToArray();
}
