/*
 * Checks when a remote config value switches the kill switch on. A launch is played by a new
 * RemoteConfigClient and KillSwitchManager over the store of a TestWorld, with the client
 * initialised before the manager that reads from it. Values reach the client either from the cache
 * entry in the store or from a fetch that completes in later frames.
 */
using _Wickerby.Scripts.KillSwitch;
using _Wickerby.Scripts.RemoteConfig;
using Game.Tests.Support;

namespace Game.Tests.foundation;

public class KillSwitchTests
{
    /// <summary>
    /// Returns its text whatever attributes it is asked with; null plays a fetch that brought
    /// nothing. The text can be changed between two launches.
    /// </summary>
    private sealed class FixedSource(string? text) : IRemoteConfigSource
    {
        public string? Text { get; set; } = text;

        public string? Fetch(RemoteConfigClient.UserAttributes user, RemoteConfigClient.AppAttributes app) => Text;
    }

    /// <summary>
    /// The versions are inserted as raw JSON, so a test can pass a list or a bare null.
    /// </summary>
    private static string Value(string versions) =>
        "{\"killSwitch\":{\"activeForVersions\":" + versions + ",\"headerText\":\"Update\",\"mainText\":\"Please update\",\"buttonText\":\"OK\",\"buttonUrl\":\"\"}}";

    /// <summary>
    /// Neither a common prefix nor a trailing space counts as a match: "1.0.2" does not cover
    /// "1.0.20". A null list acts like an empty one.
    /// </summary>
    [Theory]
    [InlineData("[\"1.0.2\"]", "1.0.2", true)]
    [InlineData("[\"1.0.2\"]", "1.0.20", false)]
    [InlineData("[\"1.0.2 \"]", "1.0.2", false)]
    [InlineData("[\"0.9\", \"1.0.2\"]", "1.0.2", true)]
    [InlineData("[]", "1.0.2", false)]
    [InlineData("null", "1.0.2", false)]
    public void Version_test_is_an_exact_match(string versions, string appVersion, bool expected)
    {
        var world = new TestWorld(appVersion);
        // The cache has to be filled before Init. As the source returns null, the cache is the
        // only origin of the value.
        world.Store.SetString(RemoteConfigClient.CacheKey, Value(versions));
        var client = new RemoteConfigClient(new FixedSource(null), world.Store, world.Runner, world.Runtime.Log);
        var manager = new KillSwitchManager(client, world.Runtime.App, world.Runtime.Log);
        client.Init();
        manager.Init();
        Assert.Equal(expected, manager.HasKillSwitch());
    }

    /// <summary>
    /// The first three are valid JSON with the wrong type under the key, the last cannot be parsed
    /// at all. None may throw during start-up.
    /// </summary>
    [Theory]
    [InlineData("{\"killSwitch\": 5}")]
    [InlineData("{\"killSwitch\": \"not json\"}")]
    [InlineData("{\"killSwitch\": [1, 2]}")]
    [InlineData("not json at all")]
    public void Malformed_values_count_as_no_kill_switch(string cached)
    {
        var world = new TestWorld();
        world.Store.SetString(RemoteConfigClient.CacheKey, cached);
        var client = new RemoteConfigClient(new FixedSource(null), world.Store, world.Runner, world.Runtime.Log);
        var manager = new KillSwitchManager(client, world.Runtime.App, world.Runtime.Log);
        client.Init();
        manager.Init();
        Assert.False(manager.HasKillSwitch());
    }

    [Fact]
    public void A_value_fetched_this_launch_applies_from_the_next_launch()
    {
        var world = new TestWorld("1.0.0");
        var source = new FixedSource(Value("[\"1.0.0\"]"));

        var first = new RemoteConfigClient(source, world.Store, world.Runner, world.Runtime.Log);
        var firstManager = new KillSwitchManager(first, world.Runtime.App, world.Runtime.Log);
        first.Init();
        firstManager.Init();
        // Lets the fetch finish. The value is logged as loaded and kept for later, but this launch
        // goes on answering without it.
        world.Sim.Step(2);
        Assert.False(firstManager.HasKillSwitch());
        Assert.Contains("New settings loaded this session; update values accordingly.", world.Runtime.Log.Lines.Select(l => l.Text));

        source.Text = null;
        // Plays the next launch: new objects over the same store. The source now returns nothing,
        // so a positive answer can only come from what the first launch cached.
        var second = new RemoteConfigClient(source, world.Store, world.Runner, world.Runtime.Log);
        var secondManager = new KillSwitchManager(second, world.Runtime.App, world.Runtime.Log);
        second.Init();
        secondManager.Init();
        world.Sim.Step(2);
        Assert.True(secondManager.HasKillSwitch());
        Assert.Contains("No settings loaded this session; using cached values from a previous session.", world.Runtime.Log.Lines.Select(l => l.Text));
    }

    [Fact]
    public void No_fetch_and_no_cache_uses_defaults()
    {
        var world = new TestWorld();
        var client = new RemoteConfigClient(new FixedSource(null), world.Store, world.Runner, world.Runtime.Log);
        client.Init();
        world.Sim.Step(2);
        // A key without any value reads as an empty JSON object, so callers can parse the answer
        // without a null check.
        Assert.Equal("{}", client.GetJson("killSwitch"));
        Assert.Contains("No settings loaded this session; using default values.", world.Runtime.Log.Lines.Select(l => l.Text));
    }
}
