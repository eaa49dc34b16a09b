/*
 * Checks which cells of a tile pattern fire, when they do, and what each one spends. Pattern
 * arranges a TileFireConfig, arms a monster with it and returns the room and the built provider.
 * StartFire settles the masks and lays out the tileFires, and UpdateFire, run inside a room frame,
 * fires the cells that are due. Delay, duration and seed rules are also tested on bare config and
 * mask objects, without a room.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Enemy.Summon;
using _Wickerby.Scripts.Core.Enemy.Weapon;
using Engine.Mathematics;

namespace Game.Tests.enemies.weapons;

/// <summary>
/// Tile patterns on the armed room's grid: cell delays from increments and index curves, the mask seeds and
/// their promise to leave the game's draws alone, one sub-mask per attack, and the summon limit eating cells.
/// </summary>
public class TilePatternTests
{
    /// <summary>
    /// The arrange callback runs before the room is built, so anything that needs the room, such as
    /// room.Summoned, must be set later through the returned provider. The default speed of 0.01
    /// keeps bullets near their cell: in 23 frames they drift about 0.007 units, far below the 1.5
    /// at which CellOf would round to a neighbour.
    /// </summary>
    private static (ArmedRoom Room, TileFireConfigProvider Pattern) Pattern(Action<TileFireConfig> arrange)
    {
        var config = new TileFireConfig { fireConfig = new TileBulletConfig { id = ArmedRoom.Dot, speed = 0.01f } };
        arrange(config);
        var room = new ArmedRoom(t => t.weapons = [new MonsterWeaponEntry { name = "rain", weapon = new TileFireConfigProvider { tileFireConfig = config } }]);
        return (room, room.Monster.GetComponentInChildren<TileFireConfigProvider>()!);
    }

    // The cell a bullet was fired from: bullets leave the cell's corner and barely move.
    private static (int X, int Y) CellOf(_Wickerby.Scripts.Core.Enemy.Bullet.MonsterBullet bullet) =>
        ((int)MathF.Round(bullet.Position.X / 3f), (int)MathF.Round(bullet.Position.Y / 3f));

    [Fact]
    public void Each_cell_fires_on_the_first_frame_at_or_after_its_delay_and_the_attack_ends_with_the_last()
    {
        var (room, pattern) = Pattern(c =>
        {
            (c.tileRangeProvider.horizontalCount, c.tileRangeProvider.verticalCount, c.tileRangeProvider.origin) = (3, 2, new Vector3Int(4, 6, 0));
            (c.columnIncrementalDelay, c.rowIncrementalDelay) = (0.1f, 0.5f);
        });
        var firedAt = new Dictionary<(int, int), int>();
        pattern.StartFire();
        int frame = 0;
        // The cap of 40 frames turns a pattern that never finishes into a failed assertion and not
        // an endless loop.
        while (!pattern.IsDoneFiring() && frame < 40)
        {
            frame++;
            room.Frame(pattern.UpdateFire);
            // Bullets stay in the room after they are fired, so TryAdd keeps the first frame in
            // which a cell's bullet was seen.
            foreach (var bullet in room.Bullets)
                firedAt.TryAdd(CellOf(bullet), frame);
        }

        // 1/32 s frames: 0.1 s is passed after 4 updates, 0.2 after 7, 0.5 after 16, 0.6 after 20, 0.7 after 23.
        var expected = new Dictionary<(int, int), int>
        {
            // A delay adds 0.1 s for each column and 0.5 s for each row away from the origin. Cell
            // (6, 7) is two columns and one row away: 0.2 + 0.5 = 0.7 s, which 22 frames (0.6875
            // s) do not reach and 23 (0.71875 s) do.
            [(4, 6)] = 1, [(5, 6)] = 4, [(6, 6)] = 7, [(4, 7)] = 16, [(5, 7)] = 20, [(6, 7)] = 23,
        };
        Assert.Equal(expected, firedAt);
        Assert.Equal(23, frame);
    }

    [Fact]
    public void The_column_curve_spreads_its_index_delay_from_the_first_column_to_the_last()
    {
        var config = new TileFireConfig { columnIndexDelay = 1f, columnDelayIndexModifierCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f) };
        (config.tileRangeProvider.horizontalCount, config.tileRangeProvider.verticalCount) = (5, 1);

        // The curve is read at x / (columns - 1) and scaled by the 1 s index delay: with five
        // columns, x = 1 gives 1 / 4 = 0.25 s.
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 1f], Enumerable.Range(0, 5).Select(x => config.CalculateDelay(x, 0)));

        // One column wide reads the curve at 0.
        config.tileRangeProvider.horizontalCount = 1;
        Assert.Equal(0f, config.CalculateDelay(0, 0));
    }

    /// <summary>
    /// With a start of 0.0 the seed is the bare hash of the cell. In the first row 10.7 is floored
    /// to 10, leaving 536870995 as the hash. In the last row the start floors to the largest int
    /// and the hash of 1 wraps the sum round to int.MinValue, so a checked addition would break it.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 2, 10.7, 536871005)]
    [InlineData(-1, -2, -3, 0.0, -805306337)]
    [InlineData(1, 0, 0, 2147483647.5, int.MinValue)]
    public void A_cells_seed_is_the_floored_start_plus_its_hash_in_wrapping_32_bit_arithmetic(int x, int y, int z, double start, int seed)
    {
        Assert.Equal(seed, new BoolTileMask().GetSimulatedSeed(new Vector3Int(x, y, z), start));
    }

    [Fact]
    public void A_random_sub_masks_seed_is_the_same_for_every_cell_of_an_attack()
    {
        var mask = new RandomSubMask();

        // Both starts floor to 10 and the cells differ, yet the seed is the same. If the cell took
        // part, the chosen sub-mask could change from cell to cell within one attack.
        Assert.Equal(7011, mask.GetSimulatedSeed(new Vector3Int(3, 5, 0), 10.7));
        Assert.Equal(7011, mask.GetSimulatedSeed(new Vector3Int(-8, 1, 2), 10.2));
    }

    [Fact]
    public void Mask_decisions_leave_the_games_next_draw_as_it_was()
    {
        var (room, pattern) = Pattern(c =>
        {
            (c.tileRangeProvider.horizontalCount, c.tileRangeProvider.verticalCount) = (6, 3);
            c.tileRangeProvider.tileMaskProvider.tileMasks = [new RandomBaseTile()];
        });
        var random = room.Rig.Runtime.Random;
        // Peeks at the next draw and rewinds: the state is saved, one value is taken, and the
        // state is put back. After StartFire the same value must come out again.
        var saved = random.CurrentState;
        var next = random.Value;
        random.CurrentState = saved;

        pattern.StartFire();

        Assert.Equal(next, random.Value);
        var masked = pattern.tileFireConfig.tileFires!.Count(f => f.isMasked);
        // The pattern has 6 x 3 = 18 cells. Requiring 1 to 17 masked cells shows that the mask
        // really made random decisions; without that, the check on the draw could pass for
        // nothing.
        Assert.InRange(masked, 1, 17);
    }

    [Fact]
    public void A_random_sub_mask_of_two_painted_masks_shows_one_of_them_whole_in_each_attack()
    {
        // The two masks differ in size, 2 cells against 3, because the test tells them apart by
        // the number of masked cells. Keep the sizes different when changing them.
        var left = new BoolTileMask { masked = [new(0, 0), new(0, 1)] };
        var right = new BoolTileMask { masked = [new(3, 0), new(3, 1), new(2, 1)] };
        var (room, pattern) = Pattern(c =>
        {
            (c.tileRangeProvider.horizontalCount, c.tileRangeProvider.verticalCount) = (4, 2);
            c.tileRangeProvider.tileMaskProvider.tileMasks = [new RandomSubMask { subTileMasks = [left, right] }];
        });
        var seen = new HashSet<string>();
        for (int attack = 0; attack < 12; attack++)
        {
            // Steps a growing number of frames before each attack, so that attacks start at
            // different times and the seed, which depends on the start and not on the cell, can
            // change.
            room.Step(attack + 1);
            pattern.StartFire();
            var cells = pattern.tileFireConfig.tileFires!.Where(f => f.isMasked).Select(f => f.tilePos).OrderBy(c => c.X).ThenBy(c => c.Y).ToList();
            // A blend of both masks fails here: any count other than 2 is compared with the whole
            // right mask.
            var painted = cells.Count == 2 ? left.masked : right.masked;
            Assert.Equal(painted.OrderBy(c => c.X).ThenBy(c => c.Y), cells);
            seen.Add(cells.Count == 2 ? "left" : "right");
        }

        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void An_attack_with_every_cell_masked_is_done_as_it_starts()
    {
        var (_, pattern) = Pattern(c =>
        {
            (c.tileRangeProvider.horizontalCount, c.tileRangeProvider.origin) = (2, new Vector3Int(1, 1, 0));
            // Masks are painted in grid positions, not offsets from the range's origin: the range
            // starts at (1, 1) and is two wide, so (1, 1) and (2, 1) cover it.
            c.tileRangeProvider.tileMaskProvider.tileMasks = [new BoolTileMask { masked = [new(1, 1), new(2, 1)] }];
        });

        pattern.StartFire();

        // No UpdateFire has run, so a monster with such an attack does not wait a frame for it.
        Assert.True(pattern.IsDoneFiring());
    }

    [Fact]
    public void The_default_bullet_cells_fire_straight_down_at_30_with_the_monsters_ranged_damage()
    {
        // Replaces the slow bullet set up by Pattern with one that names only its id, so speed and
        // direction come from the defaults.
        var (room, pattern) = Pattern(c => c.fireConfig = new TileBulletConfig { id = ArmedRoom.Dot });
        pattern.StartFire();

        room.Frame(pattern.UpdateFire);

        var bullet = Assert.Single(room.Bullets);
        Assert.Equal(new Vector2(0f, -30f), bullet.Velocity);
        Assert.Equal(room.Monster.GetRangedDamage(), bullet.GetRangedDamage());
    }

    [Fact]
    public void A_summon_pattern_at_its_limit_consumes_the_cells_it_cannot_fill()
    {
        var (room, pattern) = Pattern(c =>
        {
            c.fireMode = TileFireConfig.FireMode.Summon;
            (c.tileRangeProvider.horizontalCount, c.tileRangeProvider.verticalCount, c.tileRangeProvider.origin) = (4, 2, new Vector3Int(2, 3, 0));
        });
        var summons = pattern.tileFireConfig.summonConfig;
        summons.id = room.Summoned;
        // The host is alive already, so the summons are counted as the difference from this
        // number.
        int before = room.Rig.Live().Count;
        pattern.StartFire();

        room.Frame(pattern.UpdateFire);

        Assert.Equal(4, room.Rig.Live().Count - before);
        Assert.Equal(4, summons.summonLimits.CurrentActiveSummons);
        // Eight cells meet a limit of four. The four cells left over are used up as well,
        // otherwise the attack would stay open until a summon died.
        Assert.True(pattern.IsDoneFiring());
        Assert.False(pattern.CanFire());
        Assert.All(room.Rig.Live().Where(m => m.IsSummoned), m => Assert.Equal(MonsterKnockbackType.IgnoreMonsters, m.KnockbackType));
    }

    [Fact]
    public void A_summon_cell_whose_spawn_type_gives_no_monster_is_spent_without_counting()
    {
        var (room, pattern) = Pattern(c => c.fireMode = TileFireConfig.FireMode.Summon);
        pattern.tileFireConfig.summonConfig.id = new _Wickerby.Scripts.Core.Data.MonsterSpawnType { name = "unmapped" };
        pattern.StartFire();

        room.Frame(pattern.UpdateFire);

        Assert.True(pattern.IsDoneFiring());
        Assert.Equal(0, pattern.tileFireConfig.summonConfig.summonLimits.CurrentActiveSummons);
        // The limit is untouched by the failed summon, so the weapon may fire again at once.
        Assert.True(pattern.CanFire());
    }

    [Fact]
    public void The_longest_attack_adds_the_flight_across_the_room_to_the_delays_and_is_endless_for_payloads()
    {
        var config = new TileFireConfig { columnIncrementalDelay = 0.1f, rowIndexDelay = 2f, rowDelayIndexCurve = AnimationCurve.Linear(0f, 0f, 1f, 0.5f) };
        (config.tileRangeProvider.horizontalCount, config.tileRangeProvider.verticalCount) = (10, 3);

        // The flight takes 120.93387 / 30, about 4.03 s. Ten columns of 0.1 s add 1 s, and the row
        // delay of 2 s times the curve's end value of 0.5 adds another, about 6.03 s in all. The
        // column part uses the full count of 10, not the last index of 9.
        Assert.Equal((120.93387f / 30f) + 1f + 1f, config.GetMaxDuration(), 4);
        config.fireMode = TileFireConfig.FireMode.Payload;
        // The delays no longer matter in this mode, so a caller that waits for the longest attack
        // must cope with infinity.
        Assert.Equal(float.PositiveInfinity, config.GetMaxDuration());
    }
}
