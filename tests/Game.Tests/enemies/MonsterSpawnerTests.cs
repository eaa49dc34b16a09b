/*
 * Follows a spawn from its type through MonsterManifest to a monster id, and from that id to the
 * factory and pool that supply the monster. RoomRig provides the spawner, registry and scene for
 * the tests of real spawns, while the manifest's own rules are tested on bare MonsterManifest
 * objects. A lookup that fails along the way gives null and an error in the log.
 */
using _Wickerby.Scripts.Core.Data;
using _Wickerby.Scripts.Core.Enemy;
using Engine.Diagnostics;
using Game.Tests.Support;

namespace Game.Tests.run.monsters;

/// <summary>Which monster a spawn type gives, from which pool, and what happens when there is none.</summary>
public class MonsterSpawnerTests
{
    [Fact]
    public void Only_records_the_manifest_lists_get_a_pool_of_ten_named_after_their_id()
    {
        var rig = new RoomRig();
        Assert.Equal(2, rig.Spawner.FactoryCount);
        Assert.Equal(EnemyInstaller.MonsterPoolSize, rig.Scene.Find("Pool blob")!.Transform.ChildCount);
        Assert.Equal(EnemyInstaller.MonsterPoolSize, rig.Scene.Find("Pool bat")!.Transform.ChildCount);
        Assert.Null(rig.Scene.Find("Pool unlisted"));
        var blob = rig.Spawner.Spawn(rig.Melee)!;
        Assert.Equal(rig.Blob, blob.MonsterId);
        Assert.True(blob.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_spawn_type_listed_twice_gives_its_first_pair_and_two_types_may_share_one_pool()
    {
        var manifest = new MonsterManifest();
        var melee = new MonsterSpawnType { name = "melee" };
        var heavy = new MonsterSpawnType { name = "heavy" };
        var blob = new MonsterId { name = "blob" };
        var brute = new MonsterId { name = "brute" };
        manifest.Add(melee, blob);
        manifest.Add(melee, brute);
        // The pairs are now melee-blob, heavy-blob, melee-brute, and a lookup takes the first
        // match, so melee gives blob.
        manifest.InsertAtIndex(1, heavy, blob);
        Assert.Same(blob, manifest.GetBySpawnType(melee));
        Assert.Same(blob, manifest.GetBySpawnType(heavy));
        Assert.Equal(3, manifest.GetCount());
        // This leaves heavy-blob and melee-brute: melee now falls through to brute, and blob is
        // still present through heavy.
        manifest.RemoveIndex(0);
        Assert.Same(brute, manifest.GetBySpawnType(melee));
        Assert.True(manifest.HasMonster(blob));
        Assert.Null(manifest.GetBySpawnType(new MonsterSpawnType { name = "other" }));
    }

    /// <summary>
    /// With two pairs an insert may go to indexes 0 to 2, where 2 appends, but a removal only to 0
    /// or 1. Hence 3 and 2 are the first values past the end for each.
    /// </summary>
    [Theory]
    [InlineData("insert", -1)]
    [InlineData("insert", 3)]
    [InlineData("remove", -1)]
    [InlineData("remove", 2)]
    public void An_authoring_operation_at_an_index_outside_the_pairs_throws_and_changes_nothing(string operation, int index)
    {
        var manifest = new MonsterManifest { name = "world" };
        var melee = new MonsterSpawnType { name = "melee" };
        var blob = new MonsterId { name = "blob" };
        manifest.Add(melee, blob);
        manifest.InsertAtIndex(1, melee, blob);

        Action act = operation == "insert" ? () => manifest.InsertAtIndex(index, melee, blob) : () => manifest.RemoveIndex(index);

        Assert.Contains("the manifest \"world\" has 2 pairs", Assert.Throws<ArgumentOutOfRangeException>(act).Message);
        Assert.Equal(2, manifest.GetCount());
    }

    [Fact]
    public void A_type_without_a_monster_or_a_monster_without_a_factory_is_logged_and_gives_none()
    {
        var rig = new RoomRig();
        // This type fails at the manifest, which yields no id; the orphan below has an id but no
        // factory. The two cases log different messages, compared in call order.
        Assert.Null(rig.Spawner.Spawn(rig.Missing));
        var orphan = new MonsterSpawnType { name = "orphan" };
        rig.Manifest.Add(orphan, new MonsterId { name = "ghost" });
        Assert.Null(rig.Spawner.Spawn(orphan));
        var errors = rig.Runtime.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        Assert.Equal(["Monster id was null!", "Monster id ghost did not have corresponding factory"], errors);
    }

    [Fact]
    public void Thirty_monsters_spawned_and_killed_from_warm_pools_leave_the_registry_empty_and_the_pools_full()
    {
        var rig = new RoomRig();
        for (var round = 0; round < 3; round++)
        {
            // Even indexes spawn Melee and odd ones Flying, 15 of each. ToList makes the lazy
            // query spawn them all before the registry is counted.
            var spawned = Enumerable.Range(0, 30).Select(i => rig.Spawner.Spawn(i % 2 == 0 ? rig.Melee : rig.Flying)!).ToList();
            Assert.Equal(30, rig.Registry.Count);
            spawned.ForEach(RoomRig.Shoot);
            Assert.True(rig.Registry.IsEmpty);
        }

        // The count equals the 15 blobs out at once in a round. Without reuse, three rounds would
        // have needed 45, so the killed monsters do return to their pool and are spawned again.
        Assert.Equal(15, rig.Scene.Find("Pool blob")!.Transform.ChildCount);
    }
}
