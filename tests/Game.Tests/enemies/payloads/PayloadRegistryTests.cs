/*
 * Records a bare registry's four removal events in one list, so their order is checked along with
 * their number. Summon payloads block level completion here and the particle payload does not.
 */
using _Wickerby.Scripts.Core.Enemy.Bullet.Payload;

namespace Game.Tests.enemies.payloads;

/// <summary>The registry's removal events: the base's first, then the blocking ones, the last only when none that blocks is left.</summary>
public class PayloadRegistryTests
{
    [Fact]
    public void Removing_blocking_payloads_raises_the_blocking_event_each_time_and_the_last_one_only_at_the_end()
    {
        var registry = new PayloadRegistry();
        var calls = new List<string>();
        var (first, second, plain) = (new SummonMonsterPayload(), new SummonMonsterPayload(), new ParticleSystemPayload());
        string Name(BaseMonsterPayload p) => p == first ? "first" : p == second ? "second" : "plain";
        registry.onItemRemoved += p => calls.Add("removed " + Name(p));
        registry.onBecameEmpty += () => calls.Add("empty");
        registry.onBlockingPayloadRemoved += p => calls.Add("blocking " + Name(p));
        registry.onLastBlockingPayloadRemoved += p => calls.Add("last blocking " + Name(p));
        registry.AddItem(first);
        registry.AddItem(plain);
        registry.AddItem(second);
        Assert.True(registry.HasPayloadsBlockingLevelCompletion());

        // Removing the plain payload while two blockers remain raises the base event alone.
        registry.RemoveItem(plain);
        Assert.Equal(["removed plain"], calls);

        // The second payload still blocks, so this removal raises the blocking event without the
        // last one.
        registry.RemoveItem(first);
        Assert.True(registry.HasPayloadsBlockingLevelCompletion());
        registry.RemoveItem(second);

        Assert.False(registry.HasPayloadsBlockingLevelCompletion());
        // The registry empties with the second removal, so "empty" comes from the base step, ahead
        // of both blocking events.
        Assert.Equal(["removed plain", "removed first", "blocking first", "removed second", "empty", "blocking second", "last blocking second"], calls);
    }
}
