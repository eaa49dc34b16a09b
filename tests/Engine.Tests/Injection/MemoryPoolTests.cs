/*
 * Covers pooled components from creation through spawning, despawning and reuse, both through a
 * MemoryPool directly and through factories backed by a pool. Setup builds a container with a
 * shared string journal, applies the bindings of the test and builds the context. Coin writes its
 * lifecycle steps into that journal, so a test can compare the whole sequence with an expected
 * list. Bullet and Effect show where spawn arguments arrive: Bullet gets them after activation,
 * Effect through its pool before it. Most count checks read active, inactive and total as one
 * tuple.
 */
using System.Numerics;
using Engine.Injection;
using Engine.Injection.Factories;
using Engine.Injection.Pools;
using Engine.Runtime;
using Engine.Tests.Runtime;

namespace Engine.Tests.Injection;

public class MemoryPoolTests
{
    /// <summary>
    /// Journals its lifecycle calls, together with the state it sees at that moment, so that order
    /// and timing can be checked after the fact.
    /// </summary>
    public sealed class Coin : Component, IPoolable, IDisposable
    {
        /// <summary>
        /// Filled by Construct, which has to run before any of the hooks below, as they write to
        /// the list unconditionally.
        /// </summary>
        private List<string> journal = null!;

        /// <summary>
        /// Set only while the coin is out of its pool: OnSpawned stores the pool and OnDespawned
        /// clears it again.
        /// </summary>
        public IMemoryPool? SpawnedBy { get; private set; }

        public IMemoryPool? ConstructedWith { get; private set; }

        public override void OnCreate() => journal.Add("create");

        public override void OnEnable() => journal.Add("enable");

        public override void OnDisable() => journal.Add("disable");

        public void OnSpawned(IMemoryPool pool)
        {
            journal.Add($"spawned, active {IsActiveAndEnabled}");
            SpawnedBy = pool;
        }

        /// <summary>
        /// Records the parent as well as the active state, which shows whether the move back under
        /// the group came before this call.
        /// </summary>
        public void OnDespawned()
        {
            journal.Add($"despawned, active {IsActiveAndEnabled}, under {Transform.Parent?.SceneObject.Name}");
            SpawnedBy = null;
        }

        /// <summary>
        /// Valid only between a spawn and the matching despawn, because SpawnedBy is null at other
        /// times.
        /// </summary>
        public void Dispose() => SpawnedBy!.Despawn(this);

        /// <summary>
        /// The container supplies the journal, and the pool parameter receives the very pool that
        /// is making the coin.
        /// </summary>
        private void Construct(List<string> journal, IMemoryPool pool)
        {
            this.journal = journal;
            ConstructedWith = pool;
            journal.Add("construct");
        }

        public sealed class Pool : MemoryPool<Coin>
        {
        }

        public sealed class Factory : PlaceholderFactory<Coin>
        {
        }
    }

    /// <summary>
    /// Asking for a list collects the matching factory bindings in the order they were bound, where
    /// a request for one factory would need a single match.
    /// </summary>
    public sealed class CoinSpawner(List<Coin.Factory> factories)
    {
        public List<Coin.Factory> Factories { get; } = factories;
    }

    public sealed class Bullet : Component, IPoolable<int>
    {
        public int Damage { get; private set; }

        /// <summary>
        /// The argument given to the factory's Create comes in first, followed by the owning pool.
        /// </summary>
        public void OnSpawned(int damage, IMemoryPool pool) => Damage = damage;

        public void OnDespawned() => Damage = 0;

        public sealed class Factory : PlaceholderFactory<int, Bullet>
        {
        }
    }

    public sealed class Effect : Component, IPoolable
    {
        /// <summary>
        /// Sampled in OnEnable, so it keeps the position the effect had on waking, whatever happens
        /// to the transform later.
        /// </summary>
        public Vector3 PositionWhenEnabled { get; private set; }

        public Transform? Target { get; set; }

        public override void OnEnable() => PositionWhenEnabled = Transform.Position;

        public void OnSpawned(IMemoryPool pool)
        {
        }

        /// <summary>
        /// Drops the reference so that an idle effect does not hold on to its last target.
        /// </summary>
        public void OnDespawned() => Target = null;

        /// <summary>Places the effect before it wakes, as the game's effect pool does.</summary>
        public sealed class Pool : MemoryPool<Vector3, float, Transform?, Effect>
        {
            public int Created { get; private set; }

            protected override void OnCreated(Effect item) => Created++;

            /// <summary>
            /// Takes the Spawn arguments while the item is still inactive; values set here are
            /// already in place when OnEnable reads them.
            /// </summary>
            protected override void OnSpawning(Effect item, Vector3 position, float scale, Transform? target)
            {
                item.Transform.Position = position;
                item.Transform.LocalScale = new Vector3(scale);
                item.Target = target;
            }
        }
    }

    /// <summary>
    /// The journal is bound before the bindings of the test are applied, and the context is built
    /// before returning, so pools marked NonLazy are already filled when the test body starts. The
    /// returned list is the same instance that the coins write to.
    /// </summary>
    private static (Engine.Runtime.Runtime Runtime, DiContainer Container, List<string> Journal) Setup(Action<DiContainer> bind)
    {
        var (runtime, _) = TestRuntime.Create();
        var journal = new List<string>();
        var container = new DiContainer(runtime, scene: runtime.Scenes.ActiveScene);
        container.BindInstance(journal);
        bind(container);
        ContextBuilder.Build(container);
        return (runtime, container, journal);
    }

    private static Template CoinTemplate(string name = "Coin") => new(name, root => root.AddComponent<Coin>());

    /// <summary>
    /// NonLazy makes the build create the pool, and with it the initial coins, without waiting for
    /// a first resolve.
    /// </summary>
    private static void BindCoinPool(DiContainer c, int initialSize) =>
        c.BindMemoryPool<Coin, Coin.Pool>().WithInitialSize(initialSize).FromTemplate(CoinTemplate()).UnderGroup("Pool Coins").NonLazy();

    [Fact]
    public void Items_are_injected_at_creation_and_woken_and_told_before_spawn_returns()
    {
        var (runtime, container, journal) = Setup(c => BindCoinPool(c, 1));
        var pool = container.Resolve<Coin.Pool>();
        // Filling the pool injects the coin but does not wake it: OnCreate and OnEnable have not
        // run yet.
        Assert.Equal(["construct"], journal);

        var coin = pool.Spawn();
        // A marker written by the caller: entries that precede it in the journal were made before
        // Spawn returned.
        journal.Add("caller places it");

        Assert.Equal(["construct", "create", "enable", "spawned, active True", "caller places it"], journal);
        Assert.Same(pool, coin.ConstructedWith);
        Assert.Same(pool, coin.SpawnedBy);
        Assert.Equal("Coin(Clone)", coin.Name);
        // Spawning leaves the coin under the group; moving it elsewhere is up to the caller.
        Assert.Same(runtime.Scenes.ActiveScene!.Find("Pool Coins"), coin.Transform.Parent!.SceneObject);
    }

    [Fact]
    public void Despawn_deactivates_moves_back_under_the_group_then_tells_the_item()
    {
        var (runtime, container, journal) = Setup(c => BindCoinPool(c, 1));
        var pool = container.Resolve<Coin.Pool>();
        var coin = pool.Spawn();
        var room = runtime.CreateObject("Room");
        // Taken out of the group first, as otherwise the move back on despawn could not be seen.
        coin.Transform.SetParent(room.Transform);
        journal.Clear();

        coin.Dispose();

        // The despawned entry already reports an inactive coin under the group, so both changes
        // precede the call to OnDespawned.
        Assert.Equal(["disable", "despawned, active False, under Pool Coins"], journal);
        Assert.Equal("Pool Coins", coin.Transform.Parent!.SceneObject.Name);
        Assert.False(coin.SceneObject.ActiveSelf);
        Assert.Equal((0, 1, 1), (pool.ActiveCount, pool.InactiveCount, pool.TotalCount));
        // The only idle coin is handed out again instead of a new one being made, and the total
        // stays 1.
        Assert.Same(coin, pool.Spawn());
        Assert.Equal((1, 0, 1), (pool.ActiveCount, pool.InactiveCount, pool.TotalCount));
    }

    /// <summary>
    /// The first two rows share a message because the pool sees the same thing in both: a coin of
    /// its own that is already inside.
    /// </summary>
    [Theory]
    [InlineData("twice", "is already in pool \"Pool Coins\": despawned twice, or never spawned")]
    [InlineData("never spawned", "is already in pool \"Pool Coins\": despawned twice, or never spawned")]
    [InlineData("other pool", "does not belong to pool \"Pool Coins\"")]
    public void Returning_what_is_not_out_of_the_pool_throws(string misuse, string message)
    {
        var (_, container, _) = Setup(c =>
        {
            BindCoinPool(c, 1);
            // The id keeps the two pools of one type apart, so the plain Resolve below still finds
            // a single match.
            c.BindMemoryPool<Coin, Coin.Pool>().WithId("other").FromTemplate(CoinTemplate()).UnderGroup("Pool Other Coins");
        });
        var pool = container.Resolve<Coin.Pool>();
        Coin item;
        switch (misuse)
        {
            case "twice":
                item = pool.Spawn();
                pool.Despawn(item);
                break;
            case "never spawned":
                // Reaches an idle coin without spawning it: the initial size of 1 guarantees a
                // first child in the group, and the template adds Coin as its component.
                item = (Coin)pool.Group.Transform.GetChild(0).SceneObject.Components[0];
                break;
            default:
                item = container.Resolve<Coin.Pool>("other").Spawn();
                break;
        }

        // Goes through the interface, the same route Coin.Dispose takes.
        var e = Assert.Throws<InvalidOperationException>(() => ((IMemoryPool)pool).Despawn(item));
        Assert.Contains(message, e.Message);
        // A pool made with new has no container behind it and cannot spawn.
        Assert.Throws<InvalidOperationException>(() => new Coin.Pool().Spawn());
    }

    [Fact]
    public void A_pool_grows_beyond_its_initial_size_on_demand()
    {
        var (_, container, journal) = Setup(c => BindCoinPool(c, 2));
        var pool = container.Resolve<Coin.Pool>();
        // ToList runs the five spawns once; left lazy, each later pass over the sequence would
        // spawn again. Two coins come from the initial fill and three are made on demand.
        var coins = Enumerable.Range(0, 5).Select(_ => pool.Spawn()).ToList();

        Assert.Equal(5, coins.Distinct().Count());
        Assert.Equal((5, 0, 5), (pool.ActiveCount, pool.InactiveCount, pool.TotalCount));
        Assert.Equal(5, journal.Count(j => j == "construct"));
        Assert.Equal(5, pool.Group.Transform.ChildCount);
        coins.ForEach(pool.Despawn);
        // The pool keeps what it grew to: the five coins stay idle and it does not shrink back to
        // 2.
        Assert.Equal((0, 5, 5), (pool.ActiveCount, pool.InactiveCount, pool.TotalCount));
    }

    [Fact]
    public void Pooled_factories_fill_when_built_share_a_group_and_arrive_as_a_list_for_their_consumer()
    {
        var (runtime, container, _) = Setup(c =>
        {
            // Two bindings of one factory type are allowed to coexist, since the consumer asks for
            // a list. OnlyInto limits them to CoinSpawner, and the shared group name puts both
            // pools' items under one object.
            c.BindFactory<Coin, Coin.Factory>().FromPool(CoinTemplate("Gold"), 3, "Pool Level Loot Items").OnlyInto<CoinSpawner>().NonLazy();
            c.BindFactory<Coin, Coin.Factory>().FromPool(CoinTemplate("Silver"), 2, "Pool Level Loot Items").OnlyInto<CoinSpawner>().NonLazy();
            c.Bind<CoinSpawner>().AsSingle();
        });
        var group = runtime.Scenes.ActiveScene!.Find("Pool Level Loot Items")!;
        // The 3 gold and 2 silver coins exist before anything has been resolved, as a result of
        // NonLazy.
        Assert.Equal(5, group.Transform.ChildCount);

        var spawner = container.Resolve<CoinSpawner>();
        var silver = spawner.Factories[1].Create();
        Assert.Equal("Gold(Clone)", spawner.Factories[0].Create().Name);
        Assert.Equal("Silver(Clone)", silver.Name);
        var silverPool = silver.SpawnedBy!;
        // Sharing a group does not merge the counts: silver has 1 out and 1 idle of its own 2, and
        // the gold coins are left out.
        Assert.Equal((1, 1, 2), (silverPool.ActiveCount, silverPool.InactiveCount, silverPool.TotalCount));

        silver.Dispose();
        Assert.Equal((0, 2, 2), (silverPool.ActiveCount, silverPool.InactiveCount, silverPool.TotalCount));
        Assert.Equal("Pool Level Loot Items", silverPool.GroupName);
        Assert.False(container.HasBinding<Coin.Factory>("x"));
        // A request from outside has no CoinSpawner as its consumer, so neither binding applies to
        // it.
        Assert.Throws<InjectionException>(() => container.Resolve<Coin.Factory>());
    }

    [Fact]
    public void Spawn_arguments_reach_the_pool_before_activation_and_the_item_after()
    {
        var bulletTemplate = new Template("Bullet", root => root.AddComponent<Bullet>());
        var effectTemplate = new Template("Spark", root => root.AddComponent<Effect>());
        var (runtime, container, _) = Setup(c =>
        {
            c.BindFactory<int, Bullet, Bullet.Factory>().FromPool(bulletTemplate, 1, "Pool Player Bullets");
            c.BindMemoryPool<Effect, Effect.Pool>().FromTemplate(effectTemplate).UnderGroup("Pool Bullet Hit FX");
        });
        var target = runtime.CreateObject("Hero").Transform;

        var bullet = container.Resolve<Bullet.Factory>().Create(12);
        var pool = container.Resolve<Effect.Pool>();
        var effect = pool.Spawn(new Vector3(3, 4, 0), 2f, target);

        Assert.Equal(12, bullet.Damage);
        // The position was sampled in OnEnable, so this equality proves that OnSpawning ran before
        // activation.
        Assert.Equal(new Vector3(3, 4, 0), effect.PositionWhenEnabled);
        Assert.Equal(new Vector3(2f), effect.Transform.LocalScale);
        Assert.Same(target, effect.Target);
        Assert.Equal(1, pool.Created);
        pool.Despawn(effect);
        Assert.Null(effect.Target);
    }
}
