using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Enemy;
using Engine.Behaviour;
using Game.Tests.Support;

namespace Game.Tests.enemies;

/// <summary>
/// Each kind of the roster in its test room with the hero, on the fixture set: the kind spawns at the room's
/// marker and does what its graph says. The records the fixture set froze before the roster had graphs get
/// their kind's graph and movement values here, so the other behaviour tests keep their still monsters.
/// </summary>
public class RosterSimulationTests
{
    private const float Cell = 3f;

    // The records that stand for a kind, with the values their shipped records give them.
    private static readonly Dictionary<string, (string Record, int TileHeight, float MoveSpeed, float WallCheck)> Frozen = new()
    {
        ["patroller"] = ("blob", 1, 4f, 1.6f),
        ["hopper"] = ("hopper", 1, 3f, 1.6f),
        ["drifter"] = ("wisp", 1, 3f, 2.5f),
        ["hunter"] = ("bat", 1, 5f, 2.5f),
        ["berserker"] = ("brute", 2, 2.5f, 2.2f),
    };

    private sealed class Play(HeroRoom room, MonsterActorFacade monster) : IDisposable
    {
        public HeroRoom Room { get; } = room;

        public MonsterActorFacade Monster { get; } = monster;

        public Vector3 Position => Monster.Transform.Position;

        public Vector2 Velocity => Monster.body2D!.Velocity;

        public float Origin => Room.Room.Transform.Position.X;

        public void Step(int frames) => Room.H.Sim.Step(frames);

        /// <summary>Runs frame by frame, handing each to <paramref name="each"/>, until <paramref name="done"/> or the limit fails the test.</summary>
        public void Until(string what, Func<bool> done, int maxFrames, Action? each = null) =>
            Room.Until(what, () =>
            {
                each?.Invoke();
                return done();
            }, maxFrames);

        public void Run(int frames, Action each)
        {
            for (int i = 0; i < frames; i++)
            {
                Step(1);
                each();
            }
        }

        /// <summary>The x of the room's cell column <paramref name="cell"/>'s centre, in the world.</summary>
        public float CellX(int cell) => Origin + ((cell + 0.5f) * Cell);

        public float X => Position.X;

        public float HeroX => Room.View.Transform.Position.X;

        public void PutHero(int cell) => Room.Pmc.rb2d.Teleport(new Vector2(CellX(cell), Room.View.Transform.Position.Y));

        public void PutMonster(int cell, float direction)
        {
            Monster.body2D!.Teleport(new Vector2(CellX(cell), Position.Y));
            Monster.Blackboard!.Set("movementDirection", direction);
            Step(2);
        }

        public void Dispose() => Room.Dispose();
    }

    private static Play Start(string kind, string roomName)
    {
        var room = new HeroRoom(roomName: "test/" + roomName, beforeTheRun: game =>
        {
            var set = game.Content.Set;
            string record = kind;
            if (Frozen.TryGetValue(kind, out var frozen))
            {
                record = frozen.Record;
                var template = set.Get<MonsterTemplate>(record);
                template.behaviourGraph = set.Get<BehaviourGraph>("monsters/" + kind);
                template.TileHeight = frozen.TileHeight;
                template.moveSpeed = frozen.MoveSpeed;
                template.wallCheckDistance = frozen.WallCheck;
            }

            var id = set.Get<MonsterTemplate>(record).monsterId!;
            foreach (var entry in set.Get<MonsterManifest>("world1").entries)
                entry.monsterId = id;
        });
        // The registry also holds the next room's monsters, built ahead further along.
        var origin = room.Room.Transform.Position.X;
        var monster = room.Container.Resolve<MonsterRegistry>().Items.OfType<MonsterActorFacade>()
            .Single(m => m.Transform.Position.X >= origin && m.Transform.Position.X <= origin + room.Room.Size.X);
        room.Until("the monster's entry is complete", () => monster.isEntryComplete, 300);
        room.Until("the room allows firing", () => room.View.BehaviourTreeBlackboard.Get<bool>("allowedToFire"));
        room.Pmc.SetAllowedToFire(true);
        // The hero holds his fire: only the monster's own graph moves it here.
        room.View.BehaviourTreeOwner!.Tree!.Pause();
        return new Play(room, monster);
    }

    [Theory]
    [InlineData("patroller", "hole-and-step", "turns at the hole and at the step down")]
    [InlineData("chaser", "flat-floor", "turns to the hero it sees")]
    [InlineData("chaser", "wall", "leaves a hero behind a wall alone")]
    [InlineData("pouncer", "flat-floor", "leaps between 45 and 65 degrees and lands")]
    [InlineData("climber", "walls-1-2-4", "climbs the 2-cell wall")]
    [InlineData("climber", "walls-1-2-4", "turns at the 4-cell wall")]
    [InlineData("hopper", "flat-floor", "moves cell by cell toward the hero")]
    [InlineData("phaser", "flat-floor", "moves cell by cell toward the hero")]
    [InlineData("drifter", "flyer-hall", "keeps off the walls")]
    [InlineData("hunter", "flyer-hall", "keeps off the walls")]
    [InlineData("sentinel", "flyer-hall", "keeps off the walls")]
    [InlineData("berserker", "flat-floor", "speeds up below half its hit points")]
    public void Each_kind_does_what_its_graph_says_in_its_test_room(string kind, string roomName, string does)
    {
        using var play = Start(kind, roomName);
        switch (does)
        {
            case "turns at the hole and at the step down":
                Patroller(play);
                break;
            case "turns to the hero it sees":
                TurnsToSeenHero(play);
                break;
            case "leaves a hero behind a wall alone":
                IgnoresHeroBehindWall(play);
                break;
            case "leaps between 45 and 65 degrees and lands":
                Pounces(play);
                break;
            case "climbs the 2-cell wall":
                Climbs(play);
                break;
            case "turns at the 4-cell wall":
                TurnsAtHighWall(play);
                break;
            case "moves cell by cell toward the hero":
                StepsTowardHero(play);
                break;
            case "keeps off the walls":
                KeepsOffWalls(play);
                break;
            case "speeds up below half its hit points":
                Rages(play);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(does), does, null);
        }
    }

    [Theory]
    [InlineData("patroller", "flat-floor")]
    [InlineData("chaser", "flat-floor")]
    [InlineData("pouncer", "flat-floor")]
    [InlineData("climber", "flat-floor")]
    [InlineData("hopper", "flat-floor")]
    [InlineData("phaser", "flat-floor")]
    [InlineData("drifter", "flyer-hall")]
    [InlineData("hunter", "flyer-hall")]
    [InlineData("sentinel", "flyer-hall")]
    [InlineData("berserker", "flat-floor")]
    public void Each_kind_hurts_the_hero_by_contact_is_knocked_back_by_his_bullets_and_dies_once_for_its_wave(string kind, string roomName)
    {
        using var play = Start(kind, roomName);
        var monster = play.Monster;
        var container = play.Room.Container;
        var loot = container.Resolve<_Wickerby.Scripts.Core.LevelLoot.LootDropManager>();
        var wave = play.Room.Room.WaveControllers.Single(w => w.monsters.Contains(monster));

        // Its body touches the hero: the damage manager hurts him.
        var pmc = play.Room.Pmc;
        float heroHp = pmc.hp;
        play.Until("the " + kind + "'s touch hurts the hero", () => play.Room.Events.Contains("hit"), 60, () =>
        {
            if (!play.Room.Events.Contains("hit"))
                pmc.rb2d.Teleport(new Vector2(monster.targetPosition.X, monster.targetPosition.Y));
        });
        Assert.True(pmc.hp < heroHp, $"the hero kept {pmc.hp} of {heroHp} hit points");
        pmc.rb2d.Teleport(new Vector2(play.CellX(2), play.Room.Room.PlayerSpawnLocation!.Position.Y + 0.5f));

        // A shot of the hero's own knocks it back: a hit flight thrown upwards, or, for a record immune to
        // knockback flights, the wobble every surviving hit gives.
        monster.hp = monster.GetMaxHitPoints();
        float shotAt = play.Room.H.Runtime.Time.Time;
        var rest = monster.Model!.LocalPosition;
        bool wobbled = false;
        Shoot(play, monster);
        if (monster._isImmuneToKnockback)
        {
            play.Until("the shot wobbles the " + kind, () => wobbled, 60, () => wobbled |= monster.Model.LocalPosition != rest);
            Assert.Equal(MonsterKnockbackType.None, monster.KnockbackType);
        }
        else
        {
            play.Until("the shot knocks the " + kind + " back", () => monster.lastKnockbackTime > shotAt, 60);
            Assert.Equal(MonsterKnockbackType.MonsterCollidable, monster.KnockbackType);
            Assert.True(play.Velocity.Y > 1f, $"the {kind} is thrown up, at {play.Velocity}");
        }

        Assert.True(monster.hp < monster.GetMaxHitPoints(), "the shot hurt it");

        // Shots that finish it: it dies once, the loot manager hears of it once, and its wave counts the kill.
        int kills = loot.LootingKills;
        play.Until("the " + kind + " lands after its flight", () => monster.KnockbackType == MonsterKnockbackType.None, 300);
        monster.hp = 1f;
        Shoot(play, monster);
        play.Step(1);
        Shoot(play, monster);
        play.Until("the " + kind + " dies", () => monster.IsDespawned, 60);
        play.Step(30);
        Assert.Equal(kills + 1, loot.LootingKills);
        Assert.Equal(1, wave.MonstersKilled);
        Assert.True(wave.HasAllMonstersBeenKilled());
        Assert.DoesNotContain(monster, container.Resolve<MonsterRegistry>().Items);
        play.Until("its wave completes", () => wave.State == _Wickerby.Scripts.Core.Level.WaveState.Completed, 10);
    }

    // A hero bullet fired from a cell left of the monster, flying right at it.
    private static void Shoot(Play play, MonsterActorFacade monster)
    {
        var container = play.Room.Container;
        var bullet = container.Resolve<_Wickerby.Scripts.Core.Player.Bullet.Factory>().Create();
        var at = monster.targetPosition;
        bullet.Init(container.Resolve<_Wickerby.Scripts.Core.Perks.PerkManager>(), 1f, null, at - new Vector3(Cell, 0f, 0f), Vector2.UnitX);
    }

    // Near the left wall, looking left, with the hero behind it: it turns at the wall, sees him and runs at him.
    private static void TurnsToSeenHero(Play play)
    {
        play.PutMonster(4, -1f);
        play.PutHero(9);
        play.Until("the chaser runs at the hero", () => play.Velocity.X > 7.5f, 300);
        play.Until("the chaser reaches the hero", () => MathF.Abs(play.HeroX - play.X) < 2.5f, 240);
    }

    // Right of the 2-cell wall, looking left at the hero beyond it: it patrols on its side at walking pace.
    private static void IgnoresHeroBehindWall(Play play)
    {
        play.PutMonster(20, -1f);
        float fastest = 0f;
        play.Run(60 * 6, () =>
        {
            fastest = MathF.Max(fastest, MathF.Abs(play.Velocity.X));
            Assert.True(play.X > play.CellX(15), "the chaser stays on its side of the wall");
        });
        Assert.InRange(fastest, 3.5f, 4.5f);
    }

    private static void Pounces(Play play)
    {
        play.PutMonster(9, -1f);
        play.PutHero(5);
        Vector2 launch = default;
        play.Until("the pouncer leaps", () => play.Monster.body2D!.GravityScale > 1f, 300, () => launch = play.Velocity);
        launch = play.Velocity;
        // One physics step of the leap's gravity has already acted on the launch velocity.
        float g = 9.81f * play.Monster.body2D!.GravityScale / 60f;
        float angle = MathF.Atan2(launch.Y + g, MathF.Abs(launch.X)) * 180f / MathF.PI;
        Assert.InRange(angle, 44f, 66f);
        Assert.True(launch.X < 0f, "the pouncer leaps toward the hero");
        play.Until("the pouncer leaves the ground", () => !play.Monster.IsGrounded, 30);
        play.Until("the pouncer lands", () => play.Monster.IsGrounded, 240);
        play.Step(3);
        Assert.Equal(1f, play.Monster.body2D.GravityScale);
    }

    private static void Climbs(Play play)
    {
        play.PutMonster(16, 1f);
        float floor = play.Position.Y;
        float highest = floor;
        play.Until("the climber is past the 2-cell wall", () => play.X > play.CellX(21), 600, () => highest = MathF.Max(highest, play.Position.Y));
        Assert.True(highest > floor + (2f * Cell), $"the climber went over the wall, at most {highest - floor} up");
    }

    // The 4-cell wall (cells 32 and 33, a block of the ground among them) is past its reach: it walks back without climbing.
    private static void TurnsAtHighWall(Play play)
    {
        play.PutMonster(26, 1f);
        float floor = play.Position.Y;
        float highest = floor;
        play.Until("the climber turns at the 4-cell wall", () => play.Velocity.X < -1f, 600, () => highest = MathF.Max(highest, play.Position.Y));
        play.Run(60 * 2, () => highest = MathF.Max(highest, play.Position.Y));
        Assert.True(highest < floor + Cell, $"the climber rose {highest - floor} at a wall it cannot climb");
        Assert.True(play.X < play.CellX(30), $"the climber stayed at the wall, at {play.X - play.Origin}");
    }

    private static void StepsTowardHero(Play play)
    {
        play.PutHero(22);
        float start = play.X;
        var rests = new List<float>();
        play.Run(60 * 6, () =>
        {
            if (play.Velocity.LengthSquared() < 1e-4f && !play.Monster.body2D!.IsKinematic)
                rests.Add(play.X);
        });
        Assert.True(play.X > start + (2f * Cell), $"moved from {start} to {play.X}");
        Assert.NotEmpty(rests);
        Assert.All(rests, x =>
        {
            float inCell = (x - play.Origin) / Cell;
            Assert.InRange(inCell - MathF.Floor(inCell), 0.45f, 0.55f);
        });
    }

    private static void KeepsOffWalls(Play play)
    {
        var box = ((Engine.Physics.BoxCollider)play.Monster.actorCollider!).Size * 0.5f;
        float inner = play.Origin + Cell;
        float right = play.Origin + play.Room.Room.Size.X - Cell;
        float nearest = float.MaxValue;
        play.Run(60 * 10, () =>
        {
            float x = play.X;
            nearest = MathF.Min(nearest, MathF.Min(x - box.X - inner, right - (x + box.X)));
        });
        Assert.True(nearest > 0.2f, $"came within {nearest} of a side wall");
    }

    private static void Rages(Play play)
    {
        play.PutHero(5);
        play.PutMonster(12, -1f);
        float fastest = 0f;
        play.Run(60, () => fastest = MathF.Max(fastest, MathF.Abs(play.Velocity.X)));
        Assert.InRange(fastest, 4.5f, 5.5f);
        play.Monster.hp = play.Monster.GetMaxHitPoints() * 0.4f;
        fastest = 0f;
        play.Run(30, () => fastest = MathF.Max(fastest, MathF.Abs(play.Velocity.X)));
        Assert.InRange(fastest, 9.5f, 10.5f);
    }

    // Between the hole (cells 9 and 10) and the step down (from cell 18) it turns at each, never falling.
    private static void Patroller(Play play)
    {
        float floor = play.Position.Y;
        int turns = 0;
        float lastSign = 0f;
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue;
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            play.Step(1);
            float x = play.Position.X - play.Origin;
            minX = MathF.Min(minX, x);
            maxX = MathF.Max(maxX, x);
            float sign = MathF.Sign(play.Velocity.X);
            if (sign != 0f && lastSign != 0f && sign != lastSign)
                turns++;
            if (sign != 0f)
                lastSign = sign;
            minY = MathF.Min(minY, play.Position.Y);
        }

        Assert.True(minY > floor - 1f, $"the patroller fell to {minY} from {floor}");

        Assert.True(turns >= 3, $"the patroller turned {turns} times between x {minX} and {maxX}");
        Assert.InRange(minX, 11f * Cell, 13f * Cell);
        Assert.InRange(maxX, 16f * Cell, 18f * Cell);
    }
}
