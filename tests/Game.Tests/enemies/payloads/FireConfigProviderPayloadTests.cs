/*
 * Runs a weapon-carrying payload through one spawn and two disposals against hand-made doubles,
 * with no room or container. The payload hands itself back through the pool double, whose count
 * shows how often that happened, while the weapon double counts calls to its four overrides.
 */
using _Wickerby.Scripts.Core.Enemy.Bullet.Payload;
using _Wickerby.Scripts.Core.Enemy.Weapon;
using Engine.Injection.Pools;

namespace Game.Tests.enemies.payloads;

/// <summary>A payload carrying a weapon lives as any payload and leaves the weapon alone.</summary>
public class FireConfigProviderPayloadTests
{
    [Fact]
    public void A_weapon_payload_never_runs_its_weapon_blocks_nothing_and_returns_once()
    {
        var registry = new PayloadRegistry();
        var weapon = new CountingWeapon();
        var payload = new BaseFireConfigProviderPayload { baseFireConfigProvider = weapon };
        payload.Construct(registry);
        var pool = new CountingPool(payload);

        payload.OnSpawned(pool);
        Assert.False(registry.HasPayloadsBlockingLevelCompletion());
        payload.Dispose();
        payload.Dispose();

        Assert.Equal(1, pool.Returned);
        Assert.Equal(0, weapon.Calls);
    }

    private sealed class CountingWeapon : BaseFireConfigProvider
    {
        public int Calls { get; private set; }

        public override void StartFire() => Calls++;

        public override void UpdateFire() => Calls++;

        /// <summary>
        /// The value before the increment is 0 or more, so this counts the call and still answers
        /// true.
        /// </summary>
        public override bool IsDoneFiring() => Calls++ >= 0;

        public override bool CanFire() => Calls++ >= 0;
    }

    private sealed class CountingPool(BaseMonsterPayload payload) : IMemoryPool
    {
        public int Returned { get; private set; }

        public int ActiveCount => 1 - Returned;

        public int InactiveCount => Returned;

        public int TotalCount => 1;

        public string GroupName => "Pool test";

        public void Despawn(object item)
        {
            Returned++;
            // The pool makes the despawn callback itself; it serves one payload, so the item
            // passed in is not looked at.
            payload.OnDespawned();
        }
    }
}
