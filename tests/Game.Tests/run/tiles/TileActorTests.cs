/*
 * Opens a real room for each test and checks how its blocks live, take damage and leave play. A
 * test picks blocks by index from the controller's live list: 0 is the crate, 1 the explosive
 * crate, 2 the stone. Most then call a block's hit handlers through Hit, while two tests go
 * through the simulation with bullets, a splash or a monster's body. Results are read back from
 * the block, the tile manager, the registries and the runtime log, which must agree. Because the
 * list is live, a test that kills or clears blocks has to take its references first.
 */
using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Data.Difficulty;
using _Wickerby.Scripts.Core.Enemy.Bullet.Payload;
using _Wickerby.Scripts.Core.Level;
using Engine.Mathematics;
using Game.Tests.enemies.bullets;
using Game.Tests.enemies.payloads;
using Game.Tests.Support;

namespace Game.Tests.run.tiles;

/// <summary>
/// The destructible blocks of a room (fixture room test/blocks: a crate, an explosive crate and a stone
/// block on the floor, the hero far to their left): their cells and hit points, hits that wobble and crack
/// them, breaking with and without a payload, the room's clean-up, and a second block in a held cell.
/// </summary>
public class TileActorTests
{
    /// <summary>
    /// These cells stand in the same order as ActiveTileActors, which is what lets the tests pair
    /// an index with a cell.
    /// </summary>
    private static readonly Vector3Int CrateCell = new(8, 2);
    private static readonly Vector3Int ExplosiveCell = new(14, 2);
    private static readonly Vector3Int StoneCell = new(18, 2);

    [Fact]
    public void A_room_start_places_each_block_in_its_cell_as_a_solid_tile_with_hit_points_by_difficulty()
    {
        // The modifier is read from the room instead of being written here, so the expected hit
        // points follow the room's difficulty; 80, 60 and 200 are the bases before scaling.
        using var room = Open();
        var tiles = room.Room.TileManager!;
        var modifier = room.Room.GetDifficulty()!.TileActorDifficultyModifiers.hp;

        Assert.Equal([CrateCell, ExplosiveCell, StoneCell], Blocks(room).Select(b => b.GetTilePosition()!.Value));
        Assert.Equal([80f * modifier, 60f * modifier, 200f * modifier], Blocks(room).Select(b => b.hp));
        Assert.All(Blocks(room), b => Assert.Equal(b.hp, b.GetMaxHitPoints()));
        Assert.All([CrateCell, ExplosiveCell, StoneCell], c => Assert.True(tiles.HasTile(c) && tiles.IsTileSolid(c)));
        // The crate holds a single cell to its right-hand edge: its neighbour (9, 2) must stay
        // empty.
        Assert.False(tiles.HasTile(CrateCell + new Vector3Int(1, 0)));
    }

    [Theory]
    [InlineData(80f, 1.5f, 120f)]
    [InlineData(80f, 1f, 80f)]
    [InlineData(200f, 0.8f, 160f)]
    public void Hit_points_are_the_base_times_the_rooms_tile_actor_modifier(float baseHp, float modifier, float expected)
    {
        using var room = Open();
        var block = Blocks(room)[0];
        // The room's start has already scaled this block once. Applying a modifier again must
        // start from the base and not from the current hit points, so a base of 200 with 0.8 gives
        // 160 whatever the block had before. Maximum and current hit points are both reset.
        block.baseDifficulty.hp = baseHp;

        block.ApplyDifficulty(new TileActorDifficultyModifiers { hp = modifier });

        Assert.Equal(expected, block.hp, 3);
        Assert.Equal(expected, block.GetMaxHitPoints(), 3);
    }

    [Theory]
    [InlineData("bullet")]
    [InlineData("melee")]
    [InlineData("splash")]
    public void A_hit_that_leaves_hit_points_wobbles_and_cracks_the_block_each_time(string kind)
    {
        using var room = Open();
        var block = Blocks(room)[0];
        var visual = block.Visual!;
        // Kept to show that the wobble moves only the visual child; the block, and with it its
        // cell, must not shift.
        var at = block.Transform.Position;

        // The second round shows that a wobble can start again after the first has settled, and
        // that damage adds up: the block is 10 below its maximum after one hit and 20 after two.
        // The visual jumps by the hit direction at once, before any simulation step.
        for (var hit = 1; hit <= 2; hit++)
        {
            Hit(block, kind, 10f, instantKill: false, new Vector3(1f, 0f, 0f));

            Assert.Equal(new Vector3(1f, 0f, 0f), visual.LocalPosition);
            Assert.False(block.fullHpTile!.ActiveSelf);
            Assert.True(block.damagedTile!.ActiveSelf);
            Assert.True(block.onBulletHitParticleEffect!.IsPlaying);
            Assert.Equal(block.GetMaxHitPoints() - (10f * hit), block.hp, 3);
            // The ticks are rounded up and two are added, so the wobble is over before the visual
            // is expected back at zero.
            room.H.Sim.Step(TicksFor(TileActor.WobbleSeconds) + 2);
            Assert.Equal(Vector3.Zero, visual.LocalPosition);
        }

        Assert.Equal(at, block.Transform.Position);
        Assert.False(block.IsDespawned);
    }

    [Fact]
    public void An_instant_kill_breaks_the_block_whatever_its_hit_points_and_a_later_hit_is_ignored()
    {
        using var room = Open();
        // The stone has the highest base, 200, so a hit of 1 can only break it through the
        // instant-kill flag.
        var block = Blocks(room)[2];
        var kills = 0;
        block.onKilled += _ => kills++;

        Hit(block, "bullet", 1f, instantKill: true, Vector3.UnitX);
        // The block is already despawned here. This hit must not raise onKilled again, which is
        // why the count below stays at 1.
        Hit(block, "splash", 1000f, instantKill: false, Vector3.UnitX);

        Assert.Equal(0f, block.hp);
        Assert.True(block.IsDespawned);
        Assert.Equal(1, kills);
        Assert.False(room.Room.TileManager!.HasTile(StoneCell));
        Assert.False(room.Room.TileManager!.IsTileSolid(StoneCell));
        Assert.Equal(2, Blocks(room).Count);
    }

    [Fact]
    public void A_broken_explosive_block_leaves_exactly_one_splash_at_its_target_point()
    {
        using var room = Open();
        var block = Blocks(room)[1];
        var payloads = PayloadRig.Registry(room);
        var before = payloads.Count;
        // Read before the hit, so the expected point does not depend on the state of a despawned
        // block.
        var target = block.targetPosition;

        // Far more damage than the block has, without the instant-kill flag: the payload must also
        // come from an ordinary death by lost hit points.
        Hit(block, "bullet", 1000f, instantKill: false, Vector3.UnitX);

        Assert.Equal(before + 1, payloads.Count);
        // The newest payload is taken from the end of the registry's list, which holds only as
        // long as the registry appends.
        var splash = Assert.IsType<SplashDamagePayload>(payloads.Items[^1]);
        Assert.Equal(target, splash.Transform.Position);
        Assert.False(room.Room.TileManager!.HasTile(ExplosiveCell));
    }

    [Fact]
    public void A_plain_crate_leaves_no_payload()
    {
        using var room = Open();
        var payloads = PayloadRig.Registry(room);
        // Counts are compared before and after the kill, so payloads already in the room would not
        // matter.
        var before = payloads.Count;

        Hit(Blocks(room)[0], "melee", 1000f, instantKill: false, Vector3.UnitX);

        Assert.Equal(before, payloads.Count);
        Assert.False(room.Room.TileManager!.HasTile(CrateCell));
    }

    [Fact]
    public void A_block_whose_payload_cannot_be_spawned_still_leaves_play_without_one()
    {
        using var room = Open();
        var block = Blocks(room)[0];
        var payloads = PayloadRig.Registry(room);
        var before = payloads.Count;
        // This id is made on the spot and belongs to no content, so no factory can match it. A
        // crate has no payload by itself, hence both the flag and the id are set below.
        var unknown = new PayloadId { name = "no-such-payload" };
        (block.hasOnKilledPayload, block.onKilledPayload) = (true, unknown);

        Hit(block, "bullet", 1f, instantKill: true, Vector3.UnitX);

        Assert.True(block.IsDespawned);
        Assert.Equal(before, payloads.Count);
        // The failure surfaces as a log line and not as an exception, and the steps after the
        // payload still run: the block despawns and its cell is freed.
        Assert.Contains(room.H.Runtime.Log.Lines, l => l.Text == PayloadSpawner.NoFactoryError(unknown));
        Assert.False(room.Room.TileManager!.HasTile(CrateCell));
    }

    [Fact]
    public void A_spawn_point_that_gets_no_block_is_skipped_and_the_others_still_spawn()
    {
        using var room = Open();
        var controller = room.Room.TileActorController!;
        // The blocks from the room's start go first; otherwise their cells would still be held
        // when the points spawn again.
        controller.Clear();
        var point = room.H.Runtime.CreateObject("Unmapped Point", controller.Transform).AddComponent<TileActorSpawnPoint>();
        point.Construct(room.Container.Resolve<TileActorSpawner>());
        // The point without a spawn type goes in front, so a loop that stopped at the first
        // failure would leave the three cells empty and fail the check.
        controller._spawnPoints.Insert(0, point);

        controller.Spawn();

        Assert.Equal([CrateCell, ExplosiveCell, StoneCell], Blocks(room).Select(b => b.GetTilePosition()!.Value));
        Assert.Contains(room.H.Runtime.Log.Lines, l => l.Text == TileActorSpawner.NullIdError);
    }

    [Fact]
    public void Monster_bullets_and_a_splash_reach_the_blocks_through_the_damage_manager()
    {
        using var room = Open();
        var crate = Blocks(room)[0];
        var stone = Blocks(room)[2];
        var full = crate.hp;
        // The bullet starts nine units left of the crate's target point and is sent along +X, so
        // the damage arrives by collision and not through Hit.
        MonsterBulletFlightTests.Fire(room, "monster-straight", crate.targetPosition - new Vector3(9f, 0f, 0f), Vector2.UnitX, 20f);
        room.Until("the bullet meets the crate", () => crate.hp < full, 60);
        Assert.True(crate.damagedTile!.ActiveSelf);

        var stoneFull = stone.hp;
        // Spawned 2.5 units above the stone's target point, so the stone is reached by the
        // splash's extent and not by sharing its centre. A few steps give the payload time to deal
        // its damage.
        PayloadRig.Spawn<SplashDamagePayload>(room, "splash", stone.targetPosition + new Vector3(0f, 2.5f, 0f));
        room.H.Sim.Step(3);
        Assert.True(stone.hp < stoneFull);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_monster_body_running_into_a_block_crushes_it_only_when_it_crushes_destructible_tiles(bool crushes, bool hurt)
    {
        using var room = Open();
        var crate = Blocks(room)[0];
        var full = crate.hp;
        var monster = HeldFireRoom.Place(room, "ground-melee", crate.Transform.Position.X - 4.5f, crate.targetPosition.Y);
        monster._crushesDestructibleTiles = crushes;
        var body = monster.SceneObject.GetComponent<Engine.Physics.PhysicsBody>()!;
        // With its behaviour tree off the monster does not steer itself, and the loop below alone
        // drives it.
        monster.behaviourTreeOwner!.Enabled = false;

        // Ends at the first lost hit point or after 60 frames. The case that must not hurt the
        // crate runs through all 60, giving the body time to reach it.
        for (var frame = 0; frame < 60 && crate.hp == full; frame++)
        {
            // X is set again on each frame because contact with the crate would slow the body; Y
            // is left to the physics.
            body.Velocity = new Vector2(12f, body.Velocity.Y);
            room.H.Sim.Step();
        }

        Assert.Equal(hurt, crate.hp < full);
        Assert.Equal(hurt, crate.damagedTile!.ActiveSelf);
    }

    [Fact]
    public void Clearing_the_room_despawns_the_remaining_blocks_without_kill_events_and_leaves_a_broken_one_alone()
    {
        using var room = Open();
        var controller = room.Room.TileActorController!;
        // A copy, since the kill and the clean-up both take blocks out of the live list that
        // Blocks returns.
        var blocks = Blocks(room).ToList();
        var kills = new List<TileActor>();
        foreach (var block in blocks)
            block.onKilled += kills.Add;
        Hit(blocks[0], "bullet", 1f, instantKill: true, Vector3.UnitX);

        controller.Clear();

        // Only the block broken by the hit raised the event. Clear despawns the other two
        // silently, so nothing listening for kills reacts to a room being torn down.
        Assert.Equal([blocks[0]], kills);
        Assert.All(blocks, b => Assert.True(b.IsDespawned));
        Assert.Empty(controller.ActiveTileActors);
        Assert.Empty(room.Container.Resolve<TileActorRegistry>().Items);
        Assert.All([CrateCell, ExplosiveCell, StoneCell], c => Assert.False(room.Room.TileManager!.HasTile(c)));
    }

    [Fact]
    public void A_second_block_in_a_held_cell_is_not_registered_is_warned_about_and_frees_nothing_when_it_goes()
    {
        using var room = Open();
        var first = Blocks(room)[0];
        var registry = room.Container.Resolve<TileActorRegistry>();
        // Spawning directly skips the controller, so the test does the set-up itself: the tile
        // manager and the position must be in place before RegisterGridLocation, which works out
        // the cell from them.
        var second = room.Container.Resolve<TileActorSpawner>().Spawn(room.H.Game.Content.Set.Get<TileActorSpawnType>("block"))!;
        second.SetTileManager(room.Room.TileManager!);
        second.Transform.Position = first.Transform.Position;

        Assert.False(second.RegisterGridLocation());

        Assert.Contains(room.H.Runtime.Log.Lines, l => l.Text == TileActorRegistry.OccupiedCellWarning(second, CrateCell, first));
        Assert.Same(first, registry.GetTileActorAtGridLocation(CrateCell));
        // Disposing the refused block must not release the cell, because the registry entry
        // belongs to the first block.
        second.Dispose();
        Assert.Same(first, registry.GetTileActorAtGridLocation(CrateCell));
        Assert.True(room.Room.TileManager!.IsTileSolid(CrateCell));
    }

    /// <summary>
    /// The two ways to get no block. With an empty manifest the spawn type maps to no id; with a
    /// mapping the id is found, but no factory exists for it. The names differ on purpose:
    /// "explosive-block" is the spawn type, "explosive-crate" the id it maps to.
    /// </summary>
    [Theory]
    [InlineData(null, TileActorSpawner.NullIdError)]
    [InlineData("explosive-block", "TileActor id explosive-crate did not have corresponding factory")]
    public void A_spawn_type_without_a_block_gives_none_and_logs_why(string? mappedType, string expected)
    {
        using var room = Open();
        var set = room.H.Game.Content.Set;
        var manifest = new TileActorManifest { name = "one pair" };
        if (mappedType is not null)
            manifest.tileActorSpawns = [new TileActorManifest.SpawnTypeToTileActorId { spawnType = set.Get<TileActorSpawnType>(mappedType), tileActorId = set.Get<TileActorId>("explosive-crate") }];
        // Both collections are empty, so even a mapped id cannot find a factory.
        var spawner = new TileActorSpawner(manifest, [], [], room.H.Runtime.Log);

        Assert.Null(spawner.Spawn(set.Get<TileActorSpawnType>("explosive-block")));
        Assert.Contains(room.H.Runtime.Log.Lines, l => l.Text == expected);
    }

    private static HeroRoom Open() => HeldFireRoom.Open(null, "test/blocks");

    /// <summary>
    /// Returns the controller's current list, so a call after a kill already lacks the broken block
    /// and the later indices move down.
    /// </summary>
    private static IReadOnlyList<TileActor> Blocks(HeroRoom room) => room.Room.TileActorController!.ActiveTileActors;

    /// <summary>
    /// Turns seconds into ticks at 60 a second, rounding up: 0.21 s is 12.6 ticks and gives 13.
    /// </summary>
    private static int TicksFor(float seconds) => (int)MathF.Ceiling(seconds * 60f);

    /// <summary>
    /// Calls the block's handler directly, without a collision or the damage manager. The contact
    /// lies at the block's target point, and its direction is what the wobble follows. Any kind
    /// other than "bullet" or "melee" is treated as a splash, so a mistyped kind would not fail.
    /// </summary>
    private static void Hit(TileActor block, string kind, float damage, bool instantKill, Vector3 direction)
    {
        var d = new Damage(damage, 1f, 0f, damage, false, instantKill, false, false, 0f, damage, 0f);
        var contact = new ContactInfo(block.targetPosition, direction);
        switch (kind)
        {
            case "bullet":
                block.OnBulletHit(new BulletHitData(d, block, null, null, null, contact, default));
                break;
            case "melee":
                block.OnMeleeHit(new MeleeHitData(d, block, block, null, contact));
                break;
            default:
                block.OnSplashDamageHit(new DamageManager.SplashHitData(block.targetPosition, contact, d, block));
                break;
        }
    }
}
