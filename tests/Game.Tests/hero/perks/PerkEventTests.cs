/*
 * Checks how a gained perk is announced to listeners, how serial numbers are turned back into perk
 * ids and how names become snake case. The managers and tables are built by hand, so no run is
 * needed.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Perks;
using Engine.Diagnostics;

namespace Game.Tests.hero.perks;

public class PerkEventTests
{
    [Fact]
    public void General_listeners_run_in_order_then_the_perk_s_own_and_the_record_is_reused()
    {
        var events = new PerkEventManager();
        var health = new PerkId { name = "health" };
        var perk = new MaxHpBasePerk();
        perk.SetPerkIdFromEditor(health);
        var other = new MaxHpBasePerk();
        other.SetPerkIdFromEditor(new PerkId { name = "other" });
        var calls = new List<string>();
        var kept = new List<PerkEventManager.PerkInfo>();
        Action<PerkEventManager.PerkInfo> twice = _ => calls.Add("twice");
        // Registered before the general listeners yet expected after them: the two groups keep
        // their order whatever the order of registration.
        events.RegisterSpecificPerkGetListener(health, _ => calls.Add("heal"));
        events.RegisterPerkGetListener(info => calls.Add("hero " + info.perkId!.name));
        events.RegisterPerkGetListener(twice);
        events.RegisterPerkGetListener(twice);
        events.RegisterPerkGetListener(kept.Add);

        events.OnPerkGet(perk, PerkRewardLocation.VozeHealth);
        // Takes away one of the two registrations, so "twice" is still heard once for the second
        // perk.
        events.UnregisterPerkGetListener(twice);
        events.OnPerkGet(other, PerkRewardLocation.PerkLevelUp);

        Assert.Equal(["hero health", "twice", "twice", "heal", "hero other", "twice"], calls);
        // Both calls passed the same record, so kept[0] now describes the second perk. A listener
        // that needs the values later must copy them.
        Assert.Same(kept[0], kept[1]);
        Assert.Same(other, kept[0].perk);
        Assert.Equal(PerkRewardLocation.PerkLevelUp, kept[0].perkRewardLocation);
        Assert.Null(events.GetSpecificListenersForPerkId(other.PerkId));
    }

    [Fact]
    public void Serial_numbers_convert_in_order_with_duplicates_and_an_unknown_one_is_logged()
    {
        var twelve = new MaxHpBasePerkProvider { name = "twelve" };
        twelve.perk.SetPerkIdFromEditor(new PerkId { name = "twelve", serialNumber = 12 });
        var table = new PerkProviderTable { perkProviders = [twelve] };
        var log = new Log();
        var lines = new List<LogLine>();
        log.Written += lines.Add;

        // The repeated 12 gives its id twice, while 40 adds no entry, only a log line.
        var ids = table.Convert([12, 12, 40], log);

        Assert.Equal([twelve.PerkId!, twelve.PerkId!], ids);
        Assert.Equal("could not find perk with serial number: 40", Assert.Single(lines).Text);
    }

    /// <summary>
    /// A digit stays with its word, and a run of capitals gives up its last one to the next word:
    /// HTTPServer becomes http_server.
    /// </summary>
    [Theory]
    [InlineData("ClipSizeBase2", "clip_size_base2")]
    [InlineData("MaxHpBase", "max_hp_base")]
    [InlineData("HTTPServerError", "http_server_error")]
    public void Perk_names_turn_into_snake_case(string text, string expected) => Assert.Equal(expected, PerkId.ToSnakeCase(text));
}
